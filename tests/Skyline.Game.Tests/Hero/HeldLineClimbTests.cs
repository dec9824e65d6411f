using System.Numerics;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Hero;

/// <summary>
/// A line held from a bad place (the street, under a roof, low on a tall building's side) still brings the hero up
/// onto a roof in a moment: the rope lifts it off the floor, bends round corners and climbs sides.
/// </summary>
public class HeldLineClimbTests
{
    /// <summary>A block of the stage, as a centre and a size.</summary>
    public sealed record Block(float X, float Y, float Width, float Height);

    /// <param name="Street">The top of the stage's street, where there is one.</param>
    public sealed record Case(string Reason, Block[] Blocks, Vector2 Hero, Vector2 Press, Block Roof, float Seconds, float Street = float.NegativeInfinity)
    {
        public override string ToString() => Reason;
    }

    private static readonly Block StageWall = new(HeroFixture.WallCentre.X, HeroFixture.WallCentre.Y, 2f, 16f);

    public static TheoryData<Case> Cases => new(
        new Case("just below a roof's end, a line on its top swings the hero in under the roof, and the rope bends round the corner rather than pin it there",
            [new Block(0f, 4f, 4f, 1f)], new Vector2(-2.6f, 2.95f), new Vector2(-1.6f, 4.55f), new Block(0f, 4f, 4f, 1f), 2.5f),
        new Case("held low on a tall building's side, the hero climbs it and stands on its roof",
            [], new Vector2(5f, -6f), new Vector2(7f, -4.5f), StageWall, 4f),
        new Case("standing on the street, the line up to a roof lifts the hero at once instead of dragging it along",
            [new Block(0f, -7f, 30f, 2f), new Block(-6f, -1f, 3f, 1f)], new Vector2(3f, -5.5f), new Vector2(-4.8f, -0.4f), new Block(-6f, -1f, 3f, 1f), 1.6f, Street: -6f));

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_held_line_brings_the_hero_onto_the_roof(Case row)
    {
        using var stage = new HeroFixture();
        stage.Player.streetTop = row.Street;
        foreach (var block in row.Blocks) stage.Wall(new Vector3(block.X, block.Y, 0f), new Vector3(block.Width, block.Height, 4f));
        var body = stage.Hero.Body;
        HoldAt(stage, new Vector3(row.Hero, 0f));

        stage.Press(new Vector3(row.Press, 0f));
        Assert.True(stage.Player.isSwinging, $"{row.Reason}: the press gave a line");
        var top = row.Roof.Y + row.Roof.Height * 0.5f;
        var onRoof = stage.Host.RunUntil(() =>
        {
            var at = body.Position;
            return at.Y >= top && at.Y <= top + 1.2f && MathF.Abs(at.X - row.Roof.X) <= row.Roof.Width * 0.5f + HeroTuning.BodyRadius;
        }, (int)(row.Seconds * 60f));
        Assert.True(onRoof, $"{row.Reason}: after {row.Seconds} s the hero is at {body.Position}");
    }

    [Fact]
    public void A_line_pressed_down_a_building_s_side_holds_there_rather_than_climb_the_hero_back_up()
    {
        using var stage = new HeroFixture();
        var body = stage.Hero.Body;
        // Beside the stage's tall wall near its top, the player presses lower down its side to go down.
        HoldAt(stage, new Vector3(5.5f, 6f, 0f));
        stage.Press(new Vector3(7f, 2f, 0f));
        Assert.True(stage.Player.isSwinging);
        var anchor = stage.Player.attachSphere!.Transform.Position;

        stage.Host.RunSeconds(3f);

        Assert.Equal(anchor, stage.Player.attachSphere.Transform.Position);
        Assert.True(body.Position.Y < 4f, $"the hero went down to the pressed point: {body.Position}");
    }

    /// <summary>Holds the hero still at a place for half a second, so the view has come to it before the press.</summary>
    private static void HoldAt(HeroFixture stage, Vector3 at)
    {
        for (var frame = 0; frame < 30; frame++)
        {
            stage.Hero.Body.Position = at;
            stage.Hero.Body.Velocity = Vector3.Zero;
            stage.Host.RunFrames(1);
        }
    }
}
