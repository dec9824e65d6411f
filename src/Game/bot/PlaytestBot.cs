using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Content.Screens;

namespace Skyline.Game.Bot;

/// <summary>
/// Plays the game through the pointer alone, from what the screen shows: presses the shown controls (start, the
/// tutorial's OK, the dialogue's NEXT, the advert's close once it can be closed, the result screens' buttons), and in
/// play presses robots and crates within the web's reach to hook them, or the wall ahead towards the nearest one to
/// swing there. It never touches the game's objects; its choices come from its own seeded random source.
/// </summary>
public sealed class PlaytestBot : Component
{
    /// <summary>The controls the bot presses, the first shown one first: offers that want a video are turned down.</summary>
    public static readonly IReadOnlyList<string> Controls = new[]
    {
        "X", PowerUpTryPromptBuilder.LoseItLabel, DailyRewardScreen.ClaimLabel, "OK", "NEXT", ResultScreensBuilder.ContinueLabel, ResultScreensBuilder.RestartLabel,
        "PLAY", LevelHomeScreenBuilder.StartLabel,
    };

    /// <summary>The strip along the top of the screen, as a share of its height, that holds the HUD's buttons.</summary>
    private const float TopBand = 0.18f;

    /// <summary>How many presses in a row go to things in sight before the bot moves on to look for a better spot.</summary>
    private const int HooksInARow = 4;

    private const float ControlPause = 0.4f;
    private readonly ScreenReader screen = new();
    private GameRandom random = new(1);
    private ScriptedInput? pointer;
    private float holdLeft;
    private float waitLeft;
    private bool holding;
    private bool swinging;
    private Vector2 restAt;
    private int hooks;
    private int stuck;
    private Vector2 plannedFrom;
    private int robotsSeen;

    /// <summary>Fed to the scripted pointer; the bot does nothing without one.</summary>
    public void Drive(ScriptedInput input, int seed)
    {
        pointer = input;
        random = new GameRandom(seed);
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
            if (holdLeft > 0f && !(swinging && Arrived())) return;
            pointer.PointerUp();
            holding = false;
            swinging = false;
            waitLeft = 0.08f + random.Range(0f, 0.1f);
            return;
        }
        waitLeft -= delta;
        if (waitLeft > 0f) return;
        if (screen.FindButton(Controls) is { } button)
        {
            Tap(button.At, button.Label);
            return;
        }
        if (screen.Shows(ChestRoomScreen.Title))
        {
            var chests = screen.UnlabelledButtons();
            if (chests.Count > 0) Tap(chests[random.Range(0, chests.Count)], "chest");
            return;
        }
        if (screen.Hero() is { } hero) Play(hero);
    }

    /// <summary>
    /// Hooks the nearest robot in sight (nothing drawn in between), else a hostage, key or crate in sight; otherwise
    /// fires the line that brings the hero soonest within sight of the nearest robot, or towards the edge marker of one
    /// off the screen.
    /// </summary>
    private void Play(Vector3 hero)
    {
        var here = new Vector2(hero.X, hero.Y);
        var planner = new SwingPlanner(screen.WallsInPlay());
        var things = screen.Things();
        var robots = things.Count(t => t.Kind == ScreenThingKind.Enemy);
        if (robots < robotsSeen) hooks = 0;
        robotsSeen = robots;
        if (hooks < HooksInARow && InSight(things, here, planner) is { } thing)
        {
            hooks++;
            Press(thing.At, 0.5f + random.Range(0f, 0.3f));
            return;
        }
        hooks = 0;
        if (Goal(things) is not { } goal) return;
        stuck = Vector2.Distance(here, plannedFrom) < 0.7f ? stuck + 1 : 0;
        plannedFrom = here;
        var pull = stuck < 3 ? planner.Plan(here, goal, stuck > 0 ? random.Value : 0f) : AnyPull(planner, here);
        if (pull is not { } p || PressPoint(here, p.Hold) is not { } at) return;
        var rest = p.Stop;
        Press(at, Math.Clamp(MathF.Sqrt(Vector2.Distance(here, rest) / 7f) + 0.4f, 0.5f, 2f));
        swinging = true;
        restAt = rest;
    }

    /// <summary>The nearest robot shown with nothing drawn between it and the hero; else the nearest such hostage, key or crate.</summary>
    private static ScreenThing? InSight(List<ScreenThing> things, Vector2 hero, SwingPlanner planner)
    {
        foreach (var kind in new[] { ScreenThingKind.Enemy, ScreenThingKind.Hostage, ScreenThingKind.Key, ScreenThingKind.LooseObject })
        {
            ScreenThing? best = null;
            foreach (var thing in things)
            {
                if (thing.Kind != kind || !thing.Shown || thing.At.Y < TopBand * Screen.Height || !planner.Clear(hero, Flat(thing.World))) continue;
                if (best is null || Vector2.Distance(Flat(thing.World), hero) < Vector2.Distance(Flat(best.Value.World), hero)) best = thing;
            }
            if (best is not null) return best;
        }
        return null;
    }

    /// <summary>
    /// Where the bot wants to be in sight of: the nearest robot on the screen, else the way the edge markers point,
    /// some distance past the edge; with no robot left to find, a hostage or key on the screen.
    /// </summary>
    private static Vector2? Goal(List<ScreenThing> things)
    {
        var centre = ScreenReader.PlaneAt(new Vector2(Screen.Width, Screen.Height) * 0.5f) is { } c ? Flat(c) : Vector2.Zero;
        Vector2? best = null;
        var bestDistance = float.MaxValue;
        foreach (var thing in things)
        {
            if (thing.Kind != ScreenThingKind.Enemy) continue;
            var at = Flat(thing.World);
            if (!thing.Shown && Vector2.Distance(at, centre) > 1e-3f) at += Vector2.Normalize(at - centre) * OffScreenGuess;
            var distance = Vector2.Distance(at, centre) + (thing.Shown ? 0f : OffScreenGuess);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = at;
        }
        return best ?? things.Where(t => t.Kind is ScreenThingKind.Hostage or ScreenThingKind.Key).Select(t => (Vector2?)Flat(t.World)).FirstOrDefault();
    }

    /// <summary>How far past the screen's edge a robot shown only by its edge marker is guessed to be.</summary>
    private const float OffScreenGuess = 6f;

    /// <summary>Any pull upwards from where the hero is stuck, at random, as a person tries when nothing else works.</summary>
    private (Vector2 Hold, Vector2 Stop)? AnyPull(SwingPlanner planner, Vector2 hero)
    {
        var pulls = planner.Pulls(hero, random.Value).Where(p => p.Stop.Y > hero.Y - 0.5f).ToList();
        return pulls.Count == 0 ? null : pulls[random.Range(0, pulls.Count)];
    }

    /// <summary>A point on the screen, below the HUD, on the way from the hero to a hold: the hold itself when shown.</summary>
    private static Vector2? PressPoint(Vector2 hero, Vector2 hold)
    {
        var length = Vector2.Distance(hero, hold);
        for (var t = length; t >= 1.5f; t -= 0.5f)
        {
            var p = hero + (hold - hero) / length * t;
            if (ScreenReader.ToScreen(new Vector3(p, 0f)) is { } at && at.X >= 8f && at.X <= Screen.Width - 8f &&
                at.Y >= TopBand * Screen.Height && at.Y <= Screen.Height - 8f) return at;
        }
        return null;
    }

    /// <summary>A swing is let go once the hero has come to its hold, or a robot has come in sight on the way.</summary>
    private bool Arrived()
    {
        if (screen.Hero() is not { } hero) return true;
        var here = Flat(hero);
        if (Vector2.Distance(here, restAt) < 1f) return true;
        var things = screen.Things();
        return things.Any(t => t.Kind == ScreenThingKind.Enemy) && InSight(things, here, new SwingPlanner(screen.WallsInPlay())) is { Kind: ScreenThingKind.Enemy };
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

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
        LevelPresses++;
    }
}
