using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Hero;

/// <summary>A throwable that writes down where each throw went.</summary>
internal sealed class ThrowProbe : Component, IThrowable
{
    public List<Vector3> Throws { get; } = new();

    public void ThrowObject(Vector3 target) => Throws.Add(target);

    /// <summary>Times it was let go with no enemy to aim at.</summary>
    public int Drops { get; private set; }

    public void ThrowObject() => Drops++;
}
