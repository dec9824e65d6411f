using System.Numerics;

namespace Skyline.Game.Hero;

/// <summary>What the gesture readers steer: the hero's web shots of gesture mode.</summary>
public interface IGestureHero
{
    /// <summary>The hero takes its web shots from the gesture readers rather than from presses.</summary>
    bool GestureMode { get; }

    void SwipePlayer(Vector2 swipeDiretion);

    void TapPlayerDirection();
}
