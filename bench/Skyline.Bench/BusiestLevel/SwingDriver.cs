using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Hero;

namespace Skyline.Bench.BusiestLevel;

/// <summary>
/// Swings the hero to and fro as a player would: presses a point up and ahead of him, holds the line for a
/// moment, lets go, and turns round when he nears either end of the level.
/// </summary>
internal sealed class SwingDriver
{
    private const int HoldFrames = 36;
    private const int GapFrames = 14;
    private const float Reach = 6f;

    private readonly HeadlessHost host;
    private float direction = 1f;
    private int frame;
    private float left = float.MaxValue;
    private float right = float.MinValue;

    public SwingDriver(HeadlessHost host) => this.host = host;

    public void Step()
    {
        if (Player.Instance?.zovareDuvRB is not { } hero || Camera.Main is not { } camera) return;
        var at = hero.Position;
        left = MathF.Min(left, at.X);
        right = MathF.Max(right, at.X);
        frame++;
        if (frame == HoldFrames) host.Input.PointerUp();
        if (frame < HoldFrames + GapFrames) return;
        frame = 0;
        if (at.X > 8f) direction = -1f;
        else if (at.X < -8f) direction = 1f;
        var screen = camera.WorldToScreenPoint(at + new Vector3(direction * Reach, Reach, 0f));
        host.Input.PointerDown(new Vector2(screen.X, screen.Y));
    }
}
