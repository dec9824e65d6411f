using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Hero;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Hero;

/// <summary>
/// Plays a level the way a person swings across it, one frame at a time: presses on the wall or roof ahead of the
/// hero and a little above it, holds the line for a moment, lets go, and turns back at either end of the level or
/// when a wall stops it.
/// </summary>
internal sealed class SwingPilot
{
    private const float HoldSeconds = 0.7f;
    private const float GapSeconds = 0.25f;

    /// <summary>The strip along the top of the screen, in pixels, that holds the level's title and buttons.</summary>
    private const float TopBand = 170f;
    private readonly LevelLayout layout;
    private readonly float frameDelta;
    private float direction = 1f;
    private int wait;
    private bool holding;
    private bool justPressed;
    private Vector3 lastAim;
    private float pressedFrom;

    public SwingPilot(LevelLayout layout, float frameDelta)
    {
        this.layout = layout;
        this.frameDelta = frameDelta;
    }

    public int Presses { get; private set; }

    /// <summary>Presses that gave the hero a line.</summary>
    public int Lines { get; private set; }

    public Vector2 Pointer { get; private set; }

    /// <summary>Where the hero was and what it aimed at for each press that gave no line.</summary>
    public List<string> Misses { get; } = new();

    /// <summary>What the finger does this frame: goes down (true), comes up (false) or stays as it is (null).</summary>
    public bool? Next()
    {
        if (justPressed && Player.Instance is { isSwinging: true }) Lines++;
        else if (justPressed) Misses.Add($"from {Player.Instance!.zovareDuvRB!.Position} at {lastAim}");
        justPressed = false;
        if (wait-- > 0) return null;
        if (holding)
        {
            holding = false;
            wait = (int)(GapSeconds / frameDelta);
            return false;
        }
        var hero = Player.Instance!.zovareDuvRB!.Position;
        // Against a wall it cannot pass, a person turns round, and so at either end of the level.
        if (Presses > 0 && (hero.X - pressedFrom) * direction < 0.3f) direction = -direction;
        if (hero.X > layout.Bounds.Max.X - 3.5f) direction = -1f;
        if (hero.X < layout.Bounds.Min.X + 3.5f) direction = 1f;
        pressedFrom = hero.X;
        // Never under the level's title and buttons along the top, where a press is the interface's.
        foreach (var rise in new[] { 6f, 4f, 2f, 0f })
        {
            lastAim = AimPoint(hero, rise);
            Pointer = Screen(lastAim);
            if (Pointer.Y > TopBand && Pointer.X > 0f && Pointer.X < Engine.Screen.Width) break;
        }
        holding = true;
        justPressed = true;
        Presses++;
        wait = (int)(HoldSeconds / frameDelta);
        return true;
    }

    /// <summary>The point of a wall or roof nearest to a spot ahead of the hero and above it.</summary>
    private Vector3 AimPoint(Vector3 hero, float rise)
    {
        var wanted = hero + new Vector3(direction * 6f, rise, 0f);
        var best = wanted;
        var bestDistance = float.MaxValue;
        foreach (var box in layout.Walls.Concat(layout.Rooftops))
        {
            if (box.Min.Z > 0f || box.Max.Z < 0f) continue;
            var p = new Vector3(Math.Clamp(wanted.X, box.Min.X, box.Max.X), Math.Clamp(wanted.Y, box.Min.Y, box.Max.Y), 0f);
            if ((p.X - hero.X) * direction < 1f) continue;
            var d = Vector3.Distance(p, wanted);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = p;
        }
        return best;
    }

    private static Vector2 Screen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
