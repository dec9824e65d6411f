using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Bot;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Skyline.Game.Hero;
using Skyline.Game.LevelGen;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Hero;

/// <summary>
/// In every level the street and the space under a roof are no traps, and a press on an enemy in view pulls it. The
/// presses are a person's: on the buildings the screen shows, inside the play area between the HUD and the banner.
/// </summary>
public class LevelRecoveryTests
{
    private const float Limit = 5f;

    public static TheoryData<int> Levels => new(Enumerable.Range(1, LevelSceneCatalogue.LevelCount));

    [Theory]
    [MemberData(nameof(Levels))]
    public void From_the_street_or_under_a_roof_the_hero_is_on_a_roof_within_five_seconds(int level)
    {
        using var game = Play(level, out var layout);
        var hero = Player.Instance!;
        var body = hero.zovareDuvRB!;
        var stuck = new List<string>();
        var tried = 0;
        foreach (var start in Starts(layout))
        {
            tried++;
            game.Host.Input.PointerUp();
            game.Host.RunSeconds(HeroTuning.ShortestLine + 0.1f);
            PlaceAt(game, body, start);
            if (!Climb(game, layout, body, Limit)) stuck.Add($"from {start} still at {body.Position}");
        }
        Assert.True(tried > 0, $"level {level} has no street or under-roof places");
        Assert.True(stuck.Count == 0, $"level {level}: {stuck.Count} of {tried} places held the hero: {string.Join("; ", stuck)}");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void From_the_start_a_press_on_each_enemy_in_view_pulls_it_or_it_is_out_of_reach_or_behind_a_wall(int level)
    {
        using var game = Play(level, out _);
        game.Host.RunSeconds(1.5f);
        var hero = Player.Instance!;
        var body = hero.zovareDuvRB!;
        var start = body.Position;
        var faults = new List<string>();
        var reader = new ScreenReader();
        foreach (var enemy in reader.Things().Where(t => t.Kind == ScreenThingKind.Enemy && t.Shown && InPlayArea(t.At)))
        {
            game.Host.Input.PointerUp();
            game.Host.RunSeconds(HeroTuning.ShortestLine + 0.1f);
            body.Position = start;
            body.Velocity = Vector3.Zero;
            game.Host.Input.PointerDown(enemy.At);
            game.Host.RunFrames(1);
            var pulled = hero.wallAttached && hero.hookedObject?.GetComponentInParent<IPunchable>() is not null;
            var outOfReach = Vector3.Distance(enemy.World, body.Position) > WebAim.HookReach;
            // Behind a wall it cannot be pulled through; the line then holds on that wall, towards it.
            var behindAWall = !pulled && hero.isSwinging && !hero.wallAttached &&
                Engine.Physics.Physics.Raycast(body.Position, Vector3.Normalize(enemy.World - body.Position), out _, Vector3.Distance(enemy.World, body.Position), Engine.Physics.LayerMask.GetMask("Walls"));
            if (!pulled && !outOfReach && !behindAWall) faults.Add($"the enemy at {enemy.World} (screen {enemy.At}) gave {(hero.isSwinging ? "a wall line" : "no line")}");
        }
        Assert.True(faults.Count == 0, $"level {level}: {string.Join("; ", faults)}");
    }

    /// <summary>Puts the hero at a place and holds it there a moment, so the view has come to it as it would have
    /// had the hero got there by itself.</summary>
    private static void PlaceAt(GameFixture game, Engine.Physics.Rigidbody body, Vector3 start)
    {
        for (var frame = 0; frame < 60; frame++)
        {
            body.Position = start;
            body.Velocity = Vector3.Zero;
            game.Host.RunFrames(1);
        }
    }

    private static GameFixture Play(int level, out LevelLayout layout)
    {
        var game = new GameFixture(LevelSceneCatalogue.SceneName(level));
        game.Host.RunFrames(2);
        HomeScreen_UI.Instance!.SceneObject.SetActive(false);
        GameStateManager.Instance!.StartGameNormally();
        game.Host.RunFrames(2);
        // Only the climb is measured: nothing may hurt the hero meanwhile.
        ZovareDuvHealthBar.Instance!.currentHealth = int.MaxValue / 2;
        layout = SceneObject.FindObjectOfType<LevelSceneRoot>()!.Layout;
        return game;
    }

    /// <summary>Places on the street every few metres, and under every roof high enough to stand under.</summary>
    private static IEnumerable<Vector3> Starts(LevelLayout layout)
    {
        var solids = Solids(layout).ToList();
        var street = layout.Ground.Max.Y + HeroTuning.BodyRadius + 0.05f;
        for (var x = layout.Bounds.Min.X + 1.5f; x <= layout.Bounds.Max.X - 1.5f; x += 4f)
        {
            var at = new Vector3(x, street, 0f);
            if (Free(solids, at)) yield return at;
        }
        foreach (var roof in solids)
        {
            var at = new Vector3(roof.Centre.X, roof.Min.Y - LayoutRules.HeroHeight * 0.5f, 0f);
            if (at.Y - street > 0.5f && Free(solids, at)) yield return at;
        }
    }

    private static IEnumerable<LayoutBox> Solids(LevelLayout layout) =>
        layout.Walls.Concat(layout.Rooftops).Where(b => b.Min.Z <= 0f && b.Max.Z >= 0f);

    private static bool Free(List<LayoutBox> solids, Vector3 at) =>
        solids.All(b => at.X < b.Min.X - 0.6f || at.X > b.Max.X + 0.6f || at.Y < b.Min.Y - 0.6f || at.Y > b.Max.Y + 0.6f);

    /// <summary>
    /// Presses, as a person would, on the top corner of the nearest roof above the hero that shows in the play area
    /// (or, when its top is out of view, on the highest point of its side that shows), holds until the hero is level
    /// with the roof (or, pressed on a side, has got to the pressed point), lets go, and again, trying another roof when one got the hero nowhere; true once the hero stands on a
    /// roof.
    /// </summary>
    private static bool Climb(GameFixture game, LevelLayout layout, Engine.Physics.Rigidbody body, float seconds)
    {
        var solids = Solids(layout).ToList();
        var frames = (int)(seconds * 60f);
        var held = 0;
        LayoutBox? goal = null;
        Vector3? sidePoint = null;
        var pressedFrom = body.Position;
        // A roof whose line left the hero where it was, a person gives up on and presses another.
        var givenUp = new List<LayoutBox>();
        for (var frame = 0; frame < frames; frame++)
        {
            var at = body.Position;
            if (OnARoof(layout, at)) return true;
            // A press on a building's side is let go once the hero has got there, to press higher.
            var arrived = sidePoint is { } point && Vector3.Distance(at, point) < 1.5f;
            if (goal is { } g && held > 0 && (at.Y > g.Max.Y + 0.3f || arrived || held > 100))
            {
                game.Host.Input.PointerUp();
                held = 0;
                if (Vector3.Distance(at, pressedFrom) < 0.75f) givenUp.Add(g);
            }
            else if (held == 0 && Target(solids.Except(givenUp).ToList(), at, out goal, out sidePoint) is { } press)
            {
                game.Host.Input.PointerDown(press);
                pressedFrom = at;
                held = 1;
            }
            else if (held > 0) held++;
            game.Host.RunFrames(1);
        }
        game.Host.Input.PointerUp();
        return false;
    }

    /// <summary>Standing or landing on a roof: a wall's top right under the hero, well above the street.</summary>
    private static bool OnARoof(LevelLayout layout, Vector3 at) =>
        Solids(layout).Any(b => at.X >= b.Min.X - HeroTuning.BodyRadius && at.X <= b.Max.X + HeroTuning.BodyRadius && at.Y >= b.Max.Y && at.Y <= b.Max.Y + 1.2f && b.Max.Y > layout.Ground.Max.Y + 1f);

    private static Vector2? Target(List<LayoutBox> solids, Vector3 hero, out LayoutBox? goal, out Vector3? sidePoint)
    {
        goal = null;
        sidePoint = null;
        // A roof whose top shows: its near corner, the nearest first.
        foreach (var roof in solids.Where(b => b.Max.Y > hero.Y + 0.5f).OrderBy(b => Vector2.Distance(new(Nearest(b, hero.X), b.Max.Y), new(hero.X, hero.Y))))
        {
            if (ScreenReader.ToScreen(new Vector3(Nearest(roof, hero.X), roof.Max.Y - 0.05f, 0f)) is not { } screen || !InPlayArea(screen)) continue;
            goal = roof;
            return screen;
        }
        // None in view: the highest point of a building's side that shows, to climb towards one.
        foreach (var wall in solids.Where(b => b.Max.Y > hero.Y + 0.5f).OrderBy(b => MathF.Abs(Nearest(b, hero.X) - hero.X)))
        {
            var x = Nearest(wall, hero.X);
            for (var y = wall.Max.Y - 0.1f; y > MathF.Max(wall.Min.Y, hero.Y); y -= 0.5f)
            {
                if (ScreenReader.ToScreen(new Vector3(x, y, 0f)) is not { } screen || !InPlayArea(screen)) continue;
                goal = wall;
                sidePoint = new Vector3(x, y, 0f);
                return screen;
            }
        }
        // No building in view at all: a press up and out towards the side the nearest one stands on.
        if (solids.Where(b => b.Max.Y > hero.Y + 0.5f).MinBy(b => MathF.Abs(Nearest(b, hero.X) - hero.X)) is not { } nearest) return null;
        goal = nearest;
        var area = PlayArea.Current;
        return new Vector2(Nearest(nearest, hero.X) < hero.X ? area.X + 20f : area.XMax - 20f, area.Y + area.Height * 0.3f);
    }

    /// <summary>The x on a roof's top edge nearest a spot, a little in from its corner.</summary>
    private static float Nearest(LayoutBox box, float x) => Math.Clamp(x, box.Min.X + 0.3f, box.Max.X - 0.3f);

    private static bool InPlayArea(Vector2 at)
    {
        var area = PlayArea.Current;
        return at.X > area.X + 10f && at.X < area.XMax - 10f && at.Y > area.Y + 10f && at.Y < area.YMax - 10f;
    }
}
