using System.Numerics;

namespace Skyline.Game.Hero;

/// <summary>A loose object the hero can catch and throw; once let go it flies itself at the target.</summary>
public interface IThrowable
{
    void ThrowObject(Vector3 target);

    /// <summary>Lets go with no enemy to aim at: the object simply drops.</summary>
    void ThrowObject();
}
