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
    private const float Reach = 4f;

    /// <summary>The screen's margins a press keeps clear of: the title and buttons above, the banner below.</summary>
    private const float Side = 40f;
    private const float Top = 300f;
    private const float Bottom = 200f;

    private readonly HeadlessHost host;
    private float direction = 1f;
    private int frame;

    public SwingDriver(HeadlessHost host) => this.host = host;

    /// <summary>Frames in which the hero hung on a line.</summary>
    public int SwingingFrames { get; private set; }

    public void Step()
    {
        if (Player.Instance?.zovareDuvRB is not { } hero || Camera.Main is not { } camera) return;
        if (Player.Instance.isSwinging) SwingingFrames++;
        var at = hero.Position;
        frame++;
        if (frame == HoldFrames) host.Input.PointerUp();
        if (frame < HoldFrames + GapFrames) return;
        frame = 0;
        if (at.X > 5f) direction = -1f;
        else if (at.X < -5f) direction = 1f;
        var screen = camera.WorldToScreenPoint(at + new Vector3(direction * Reach, Reach, 0f));
        host.Input.PointerDown(new Vector2(Math.Clamp(screen.X, Side, Screen.Width - Side), Math.Clamp(screen.Y, Top, Screen.Height - Bottom)));
    }
}
