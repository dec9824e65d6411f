/*
 * Checks what a web line takes hold of when the press is imprecise or something stands in the way.
 * The cases live in All as sets of delegates; Cases hands their reasons to xUnit, which passes
 * them one by one to the theory to find the case again. The theory builds the scene, puts the hero
 * at rest at the origin, presses, and asks the case for a fault, where null means a pass. A
 * separate test covers how long a line outlives a quick click.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Hero;

public class WebAimTests
{
    /// <summary>
    /// A press and what it should hold, on the hero stage (the hero in the air at the origin, a tall wall to its
    /// right): each case adds what it needs, presses a screen point and names the fault it sees, or none.
    /// </summary>
    private sealed record AimCase(string Reason, Action<HeroFixture> Build, Func<HeroFixture, Vector2> Press, Func<HeroFixture, string?> Fault);

    /// <summary>
    /// Lies below the platform that Ledge builds, which spans x from -2 to 2, so a straight line
    /// from the hero at the origin crosses that platform.
    /// </summary>
    private static readonly Vector3 Crate = new(1.5f, -5f, 0f);

    /// <summary>A ledge right under the hero's feet, as the start of many levels is.</summary>
    private static void Ledge(HeroFixture stage) => stage.Wall(new Vector3(0f, -1f, 0f), new Vector3(4f, 1.1f, 4f));

    /// <summary>
    /// Asks for that very object, so a line on the ledge in front of it is a fault. The returned
    /// text ends up in the failure message.
    /// </summary>
    private static string? Holds(HeroFixture stage, SceneObject thing) =>
        stage.Player.isSwinging && stage.Player.hookedObject == thing ? null : $"holds {stage.Player.hookedObject?.Name ?? "a wall"} at {stage.Player.attachSphere!.Transform.Position}, swinging {stage.Player.isSwinging}";

    /// <summary>
    /// wallAttached is true for a line on a loose thing and false for one on a wall, so it must be
    /// false here.
    /// </summary>
    private static string? AnchoredNear(HeroFixture stage, Vector3 point, float within) =>
        stage.Player.isSwinging && !stage.Player.wallAttached && Vector3.Distance(stage.Player.attachSphere!.Transform.Position, point) <= within
            ? null
            : $"anchored at {stage.Player.attachSphere!.Transform.Position}, swinging {stage.Player.isSwinging}, on a thing {stage.Player.wallAttached}";

    /// <summary>
    /// Wall takes a centre and a full size, and the expected anchors follow from them. The ledge at
    /// y = 3, 4 wide and 0.8 high, ends at x = 2 with its top at 3 + 0.4 = 3.4; the crate at x =
    /// 0.5 is nearer that end, so the anchor is expected at (1.65, 3.4), a little in from the
    /// corner. The roof at x = 1, 5 wide, has its left end at -1.5 and its top at 1.6, hence (-1.3,
    /// 1.6). The fixture's own wall has its face at x = 7 and its top at y = 8.
    /// </summary>
    private static readonly AimCase[] All =
    {
        new AimCase("standing on a ledge, a press on a crate below pulls the crate rather than holding the ledge",
            stage => { Ledge(stage); stage.LooseObject(Crate); },
            stage => stage.ScreenPoint(Crate),
            stage => Holds(stage, Thing(stage, "Crate"))),
        new AimCase("a crate on a ledge over the hero is not pulled through the ledge: the line holds on the ledge's top at its end, to climb round to it",
            stage => { stage.Wall(new Vector3(0f, 3f, 0f), new Vector3(4f, 0.8f, 4f)); stage.LooseObject(new Vector3(0.5f, 3.9f, 0f)); },
            stage => stage.ScreenPoint(new Vector3(0.5f, 3.9f, 0f)),
            stage => AnchoredNear(stage, new Vector3(1.65f, 3.4f, 0f), 0.4f)),
        new AimCase("a crate on a thin ledge over the hero (a wall a body deep, as the levels' ledges are) is not pulled through it either",
            stage => { stage.Wall(new Vector3(0f, 3f, -0.2f), new Vector3(4f, 0.8f, 0.6f)); stage.LooseObject(new Vector3(0.5f, 3.9f, 0f)); },
            stage => stage.ScreenPoint(new Vector3(0.5f, 3.9f, 0f)),
            stage => AnchoredNear(stage, new Vector3(1.65f, 3.4f, 0f), 0.4f)),
        new AimCase("a crate just past the open end of a roof over the hero is not pulled against the roof's corner: the line holds on the roof's top at that end",
            stage => { stage.Wall(new Vector3(-1.7f, 5f, 0f), new Vector3(3.4f, 1.9f, 4f)); stage.LooseObject(new Vector3(0.1f, 6.8f, 0f)); },
            stage => stage.ScreenPoint(new Vector3(0.1f, 6.8f, 0f)),
            stage => AnchoredNear(stage, new Vector3(-0.35f, 5.95f, 0f), 0.5f)),
        new AimCase("a crate in the alley past a building is not pulled through the building: the line holds on its top, to go over",
            stage => { stage.Wall(new Vector3(-3f, 0f, 0f), new Vector3(2f, 6f, 4f)); stage.LooseObject(new Vector3(-6f, -2.5f, 0f)); },
            stage => stage.ScreenPoint(new Vector3(-6f, -2.5f, 0f)),
            stage => AnchoredNear(stage, new Vector3(-2.35f, 3f, 0f), 0.4f)),
        new AimCase("a press a finger's width beside a crate still pulls it",
            stage => stage.LooseObject(Crate),
            stage => stage.ScreenPoint(Crate) + new Vector2(18f, 10f),
            stage => Holds(stage, Thing(stage, "Crate"))),
        new AimCase("pressed straight down into the ledge the hero stands on, the line holds at its end on the pressed side",
            Ledge,
            stage => stage.ScreenPoint(new Vector3(0.6f, -4f, 0f)),
            stage => AnchoredNear(stage, new Vector3(2f, -0.45f, 0f), 0.4f)),
        new AimCase("pressed straight up into a roof the hero hangs under, the line holds on top of the roof's end on the pressed side",
            stage => stage.Wall(new Vector3(1f, 1.2f, 0f), new Vector3(5f, 0.8f, 4f)),
            stage => stage.ScreenPoint(new Vector3(-0.5f, 5f, 0f)),
            stage => AnchoredNear(stage, new Vector3(-1.3f, 1.6f, 0f), 0.4f)),
        new AimCase("pressed up into a roof right at its open end, the line holds on top of that end, not of the far one",
            stage => stage.Wall(new Vector3(-1.9f, 4f, 0f), new Vector3(4f, 0.8f, 4f)),
            stage => stage.ScreenPoint(new Vector3(0.05f, 4.6f, 0f)),
            stage => AnchoredNear(stage, new Vector3(0.04f, 4.4f, 0f), 0.3f)),
        new AimCase("a press on a wall's side just under its top holds on the roof, so the climb ends standing on it",
            _ => { },
            stage => stage.ScreenPoint(new Vector3(7f, 7.3f, 0f)),
            stage => AnchoredNear(stage, new Vector3(7.35f, 8f, 0f), 0.2f)),
        new AimCase("a press just over a near roof's edge holds at that edge, not at the wall far behind it",
            stage => { stage.Wall(new Vector3(-4f, 2f, 0f), new Vector3(2f, 1f, 4f)); stage.Wall(new Vector3(-11f, 0f, 0f), new Vector3(1f, 20f, 4f)); },
            stage => stage.ScreenPoint(new Vector3(-2.9f, 2.9f, 0f)),
            stage => AnchoredNear(stage, new Vector3(-3f, 2.5f, 0f), WebAim.EdgeSnap)),
        new AimCase("a press on a key holds the line at the key, so the swing takes the hero to it",
            stage => Key(stage, new Vector3(-3f, 4f, 0f)),
            stage => stage.ScreenPoint(new Vector3(-3f, 4f, 0f)),
            stage => AnchoredNear(stage, new Vector3(-3f, 4f, 0f), 0.6f)),
        new AimCase("a press well above the wall's top, within the forgiving cone, still holds the wall",
            _ => { },
            stage => stage.ScreenPoint(new Vector3(7f, 10.5f, 0f)),
            stage => AnchoredNear(stage, new Vector3(7f, 6.5f, 0f), 2f)),
    };

    /// <summary>
    /// Gives out the reasons rather than the cases, because AimCase is private and a public member
    /// cannot expose it.
    /// </summary>
    public static TheoryData<string> Cases => new(All.Select(c => c.Reason));

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_press_holds_what_the_player_meant(string reason)
    {
        // The reason is the key, so it must be unique: Single throws if two cases share one.
        var aim = All.Single(c => c.Reason == reason);
        using var stage = new HeroFixture();
        aim.Build(stage);
        stage.Host.RunFrames(1);
        // The frame above runs with the case's things in place and may move the hero, so the hero
        // is put back afterwards; the cases' points are laid out around the origin.
        stage.Hero.Body.Position = Vector3.Zero;
        stage.Hero.Body.Velocity = Vector3.Zero;

        stage.PressAt(aim.Press(stage));

        // Fault runs twice, for the condition and for the message, which is built even on a pass,
        // so it must do no more than read the stage.
        Assert.True(aim.Fault(stage) is null, $"{aim.Reason}: {aim.Fault(stage)}");
    }

    [Fact]
    public void A_click_released_in_the_next_frame_still_swings_for_a_moment_then_lets_go()
    {
        using var stage = new HeroFixture();
        var from = stage.Hero.Body.Position;

        stage.Press(new Vector3(7f, 2f, 0f));
        stage.Release();
        // Two waits of 0.6 of ShortestLine put the checks on either side of it: the first at 0.6,
        // the second at 1.2.
        stage.Host.RunSeconds(HeroTuning.ShortestLine * 0.6f);
        Assert.True(stage.Player.isSwinging, "the line holds for its moment after the finger came up");

        stage.Host.RunSeconds(HeroTuning.ShortestLine * 0.6f);
        Assert.False(stage.Player.isSwinging);
        Assert.True(stage.Hero.Body.Position.X - from.X > 0.2f, $"the click swung the hero towards the wall: {from} to {stage.Hero.Body.Position}");
    }

    /// <summary>
    /// Searches the direct children of the stage; it throws if none has the name, and the first
    /// wins among duplicates.
    /// </summary>
    private static SceneObject Thing(HeroFixture stage, string name) => stage.Stage.Transform.Children.Select(c => c.SceneObject).First(o => o.Name == name);

    /// <summary>
    /// The collider is a trigger, so the key does not block the hero's body when the swing brings
    /// it there.
    /// </summary>
    private static void Key(HeroFixture stage, Vector3 at)
    {
        var key = stage.Stage.AddChild("Key");
        key.Layer = GameLayers.Key;
        key.Transform.Position = at;
        key.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 0.4f;
            c.IsTrigger = true;
        });
    }
}
