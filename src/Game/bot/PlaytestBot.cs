using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Bot;

/// <summary>
/// Plays the game through the pointer alone, from what the screen shows: presses the shown controls (see
/// <see cref="ScreenControls"/>: start, the tutorial's OK, the dialogue's NEXT, the advert's close once it can be
/// closed, the result and reward screens' buttons, the chest room's chests), and in
/// play presses robots and crates within the web's reach to hook them, or the wall ahead towards the nearest one to
/// swing there. It never touches the game's objects; its choices come from its own seeded random source. As a
/// novice (see <see cref="NovicePlayer"/>) it meets the screens between levels the same way and only plays
/// differently.
/// </summary>
public sealed class PlaytestBot : Component
{
    /// <summary>How far the web reaches for a robot or crate to hook it rather than swing towards it.</summary>
    public const float HookReach = 18f;

    /// <summary>The strip along the top of the screen, in pixels of a 960-high window, that holds the HUD's buttons.</summary>
    private const float TopBand = 0.18f;

    private const float ControlPause = 0.4f;

    /// <summary>How far the hero has to get from a spot to count as having moved on from it.</summary>
    private const float StuckRadius = 2.5f;

    private readonly ScreenReader screen = new();
    private GameRandom random = new(1);
    private ScreenControls controls = new(takesVideos: false);
    private readonly KeyChaser keys = new();
    private static readonly Comparison<(float Top, Vector3 Point)> ByTop = (p, q) => p.Top.CompareTo(q.Top);
    private readonly List<(float Top, Vector3 Point)> sides = new();
    private NovicePlayer? novice;
    private ScriptedInput? pointer;
    private float holdLeft;
    private float waitLeft;
    private bool holding;
    private float direction = 1f;
    private float pressedFromX;
    private int misses;
    private int stuck;
    private int drops;
    private Vector3 stuckAt;

    /// <summary>Fed to the scripted pointer; the bot does nothing without one.</summary>
    /// <param name="takesVideos">Whether it takes the offers paid with a video between levels rather than turning them down.</param>
    /// <param name="asNovice">Whether it plays the levels as a newcomer would, with a random source of the novice's own.</param>
    public void Drive(ScriptedInput input, int seed, bool takesVideos = false, bool asNovice = false)
    {
        pointer = input;
        random = new GameRandom(seed);
        controls = new ScreenControls(takesVideos);
        novice = asNovice ? new NovicePlayer(new GameRandom(seed)) : null;
    }

    /// <summary>Presses made in play (on the level, not on controls).</summary>
    public int LevelPresses { get; private set; }

    /// <summary>Controls pressed, by label.</summary>
    public List<string> PressedControls { get; } = new();

    protected override void Update()
    {
        if (pointer is null || pointer.HasPending) return;
        var delta = Time.UnscaledDeltaTime;
        if (holding)
        {
            holdLeft -= delta;
            if (holdLeft > 0f) return;
            pointer.PointerUp();
            holding = false;
            waitLeft = 0.08f + random.Range(0f, 0.1f);
            return;
        }
        waitLeft -= delta;
        if (waitLeft > 0f) return;
        if (controls.Choose(screen, random) is { } button)
        {
            Tap(button.At, button.Label);
            return;
        }
        // A screen over the level (an advert, the win screen before its buttons come) takes presses meant for play.
        if (ScreenReader.LevelCovered()) return;
        if (screen.Hero() is not { } hero) return;
        if (novice is null)
        {
            Play(hero);
            return;
        }
        var press = novice.Next(UI.PlayArea.Current, screen.EyeCatchers());
        Press(press.At, press.Hold);
    }

    private void Play(Vector3 hero)
    {
        var things = screen.Things();
        if (keys.Next(screen, hero, things) is { } key)
        {
            Press(key.At, key.Hold);
            return;
        }
        var target = Nearest(things, hero, ScreenThingKind.Enemy) ?? Nearest(things, hero, ScreenThingKind.Hostage)
            ?? Nearest(things, hero, ScreenThingKind.Key) ?? Nearest(things, hero, ScreenThingKind.LooseObject);
        if (target is { } t && Vector3.Distance(t.World, hero) < HookReach && t.Shown && misses < 2 && t.At.Y > TopBand * Screen.Height)
        {
            Press(t.At, 0.5f + random.Range(0f, 0.3f));
            misses++;
            return;
        }
        // Right above the target: let go and drop onto it.
        if (target is { } below && below.World.Y < hero.Y - 3f && MathF.Abs(below.World.X - hero.X) < 2.5f && drops < 2)
        {
            drops++;
            waitLeft = 0.4f;
            return;
        }
        misses = 0;
        // Stuck counts the presses since the hero last got clear of where it was: swinging to and fro in one hole
        // is no way out of it.
        if (Vector3.Distance(hero, stuckAt) < StuckRadius) stuck++;
        else
        {
            stuck = 0;
            stuckAt = hero;
        }
        // Caught in a pit or against a wall: the top corner of a wall above pulls the hero up and out.
        // Long stuck, a person tries any wall in view.
        if (stuck >= 6 && stuck % 3 == 0 && AnyWallPoint() is { } anywhere)
        {
            Press(anywhere, 0.5f + random.Range(0f, 0.6f));
            return;
        }
        // Standing on a roof with nowhere to swing: a line to the roof's far edge drags the hero off it.
        if (stuck >= 4 && stuck % 2 == 0 && FloorEdge(hero) is { } edge)
        {
            Press(edge, 1f);
            return;
        }
        if (stuck >= 2 && stuck % 2 == 0 && WayOutFromUnder(hero) is { } aside)
        {
            Press(aside, 0.8f + random.Range(0f, 0.3f));
            return;
        }
        if (stuck >= 2 && ClimbPoint(hero) is { } up)
        {
            Press(up, 0.9f + random.Range(0f, 0.3f));
            return;
        }
        if (target is { } goal) direction = goal.World.X >= hero.X ? 1f : -1f;
        else if (LevelPresses > 0 && (hero.X - pressedFromX) * direction < 0.3f) direction = -direction;
        pressedFromX = hero.X;
        if (WallPoint(hero, target?.World, ahead: 1f) is not { } at)
        {
            direction = -direction;
            // Nothing ahead either way: the wall straight above, or beside, will do to climb out.
            if ((WallPoint(hero, target?.World, ahead: 1f) ?? WallPoint(hero, target?.World, ahead: -3f)) is not { } back) return;
            at = back;
        }
        Press(at, 0.55f + random.Range(0f, 0.3f));
    }

    private void Tap(Vector2 at, string label)
    {
        pointer!.PointerDown(at);
        pointer.PointerUp();
        PressedControls.Add(label);
        waitLeft = ControlPause;
    }

    private void Press(Vector2 at, float hold)
    {
        pointer!.PointerDown(at);
        holding = true;
        holdLeft = hold;
        drops = 0;
        LevelPresses++;
    }

    /// <summary>The point of a drawn wall or roof nearest to a spot ahead of the hero and above it, on the screen below the HUD.</summary>
    private Vector2? WallPoint(Vector3 hero, Vector3? goal, float ahead, float lowest = -1f)
    {
        if (ScreenReader.PlaneAt(new Vector2(0f, TopBand * Screen.Height)) is not { } topLeft ||
            ScreenReader.PlaneAt(new Vector2(Screen.Width, Screen.Height)) is not { } bottomRight) return null;
        var shown = new Bounds((topLeft + bottomRight) * 0.5f, Vector3.Abs(bottomRight - topLeft) * 0.5f - new Vector3(0.3f, 0.3f, 0f));
        var rise = goal is { } g ? Math.Clamp(g.Y - hero.Y + 3f, lowest + 1f, 6f) : 4f;
        var reach = 3f + random.Range(0f, 3f);
        var wanted = hero + new Vector3(direction * reach, rise, 0f);
        Vector2? best = null;
        var bestDistance = float.MaxValue;
        foreach (var box in screen.Walls())
        {
            if (!InPlay(box)) continue;
            var min = Vector2.Max(new Vector2(box.Min.X, box.Min.Y), new Vector2(shown.Min.X, shown.Min.Y));
            var max = Vector2.Min(new Vector2(box.Max.X, box.Max.Y), new Vector2(shown.Max.X, shown.Max.Y));
            if (min.X > max.X || min.Y > max.Y) continue;
            var p = new Vector3(Math.Clamp(wanted.X, min.X, max.X), Math.Clamp(wanted.Y, min.Y, max.Y), 0f);
            if ((p.X - hero.X) * direction < ahead || p.Y < hero.Y + lowest) continue;
            var d = Vector3.Distance(p, wanted);
            if (d >= bestDistance || ScreenReader.ToScreen(p) is not { } at) continue;
            bestDistance = d;
            best = at;
        }
        return best;
    }

    /// <summary>A random point of a random wall or roof in view, below the HUD.</summary>
    private Vector2? AnyWallPoint()
    {
        if (ScreenReader.PlaneAt(new Vector2(0f, TopBand * Screen.Height)) is not { } topLeft ||
            ScreenReader.PlaneAt(new Vector2(Screen.Width, Screen.Height)) is not { } bottomRight) return null;
        var walls = screen.Walls();
        for (var attempt = 0; attempt < 8 && walls.Count > 0; attempt++)
        {
            var box = walls[random.Range(0, walls.Count)];
            var min = Vector2.Max(new Vector2(box.Min.X, box.Min.Y), new Vector2(MathF.Min(topLeft.X, bottomRight.X), MathF.Min(topLeft.Y, bottomRight.Y)));
            var max = Vector2.Min(new Vector2(box.Max.X, box.Max.Y), new Vector2(MathF.Max(topLeft.X, bottomRight.X), MathF.Max(topLeft.Y, bottomRight.Y)));
            if (min.X > max.X || min.Y > max.Y) continue;
            var p = new Vector3(random.Range(min.X, max.X), random.Range(min.Y, max.Y), 0f);
            if (ScreenReader.ToScreen(p) is { } at && ScreenReader.OnScreen(at)) return at;
        }
        return null;
    }

    /// <summary>The far end of the roof under the hero, the way it faces, as shown.</summary>
    private Vector2? FloorEdge(Vector3 hero)
    {
        direction = -direction;
        foreach (var box in screen.Walls())
        {
            if (!InPlay(box) || hero.X < box.Min.X || hero.X > box.Max.X || box.Max.Y > hero.Y || box.Max.Y < hero.Y - 1.2f) continue;
            var x = direction > 0f ? box.Max.X - 0.05f : box.Min.X + 0.05f;
            if (ScreenReader.ToScreen(new Vector3(x, box.Max.Y, 0f)) is { } at && ScreenReader.OnScreen(at)) return at;
        }
        return null;
    }

    /// <summary>
    /// Under a roof that covers the hero, a pull upwards only presses the hero into its underside: a person swings out
    /// sideways first, to a wall or the ground past the roof's open end, no higher than the hero.
    /// </summary>
    private Vector2? WayOutFromUnder(Vector3 hero)
    {
        var walls = screen.Walls();
        foreach (var roof in walls)
        {
            if (!InPlay(roof) || hero.X < roof.Min.X || hero.X > roof.Max.X) continue;
            if (roof.Min.Y < hero.Y + 0.3f || roof.Min.Y > hero.Y + 3.5f) continue;
            var leftFirst = hero.X - roof.Min.X < roof.Max.X - hero.X;
            for (var side = 0; side < 2; side++)
            {
                var x = leftFirst == (side == 0) ? roof.Min.X - 1.5f : roof.Max.X + 1.5f;
                var beyond = new Vector3(x, hero.Y, 0f);
                if (AnyContains(walls, beyond)) continue;
                if (NearestWallPoint(walls, beyond, hero.Y + 0.5f) is { } p && ScreenReader.ToScreen(p) is { } at &&
                    ScreenReader.OnScreen(at) && at.Y >= TopBand * Screen.Height) return at;
            }
        }
        return null;
    }

    private static bool AnyContains(List<Bounds> walls, Vector3 point)
    {
        foreach (var wall in walls)
            if (wall.Contains(point)) return true;
        return false;
    }

    /// <summary>The point of a wall in the plane of play nearest to a spot, no higher than a height.</summary>
    private static Vector3? NearestWallPoint(List<Bounds> walls, Vector3 spot, float highest)
    {
        Vector3? best = null;
        foreach (var box in walls)
        {
            if (!InPlay(box) || box.Min.Y > highest) continue;
            var p = new Vector3(Math.Clamp(spot.X, box.Min.X, box.Max.X), Math.Clamp(spot.Y, box.Min.Y, MathF.Min(box.Max.Y, highest)), 0f);
            if (best is null || Vector3.Distance(p, spot) < Vector3.Distance(best.Value, spot)) best = p;
        }
        return best;
    }

    /// <summary>
    /// A point high on the side of a wall beside the hero: just under the corner of the lower roof (the way out of a
    /// pit), or, every other time, high on the other side, to climb in two pulls.
    /// </summary>
    private Vector2? ClimbPoint(Vector3 hero)
    {
        sides.Clear();
        foreach (var box in screen.Walls())
        {
            if (!InPlay(box) || box.Max.Y < hero.Y + 1.5f) continue;
            var x = hero.X < box.Min.X ? box.Min.X : hero.X > box.Max.X ? box.Max.X : float.NaN;
            if (float.IsNaN(x) || MathF.Abs(x - hero.X) > 4f) continue;
            // As high as the screen shows, below the HUD.
            var top = ScreenReader.PlaneAt(new Vector2(Screen.Width * 0.5f, TopBand * Screen.Height * 1.2f))?.Y ?? hero.Y + 4f;
            sides.Add((box.Max.Y, new Vector3(x, MathF.Min(box.Max.Y - 0.3f, top), 0f)));
        }
        sides.Sort(ByTop);
        for (var i = 0; i < sides.Count; i++)
        {
            var (_, point) = sides[(i + stuck / 2) % sides.Count];
            if (ScreenReader.ToScreen(point) is { } at && ScreenReader.OnScreen(at) && at.Y >= TopBand * Screen.Height) return at;
        }
        return null;
    }

    /// <summary>Whether a drawn box stands in the plane of play, where a line can catch it.</summary>
    private static bool InPlay(Bounds box) => box.Min.Z <= 0.5f && box.Max.Z >= -0.5f;

    private static ScreenThing? Nearest(List<ScreenThing> things, Vector3 hero, ScreenThingKind kind)
    {
        ScreenThing? best = null;
        foreach (var thing in things)
            if (thing.Kind == kind && (best is null || Vector3.Distance(thing.World, hero) < Vector3.Distance(best.Value.World, hero))) best = thing;
        return best;
    }
}
