using System.Numerics;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Hero;

/// <summary>
/// Where the level camera stands for a framing, seen through the real projection: the hero near the play area's
/// middle, the enemy within reach inside the area, the street low, at every window size a player may pick.
/// </summary>
public class CameraFramingTests
{
    private const float FieldOfView = LevelSceneDresser.CameraFieldOfView;
    private static readonly Vector3 Offset = HeroSceneBuilder.CameraOffset;
    private static readonly Vector3 LookOffset = HeroSceneBuilder.CameraLookOffset;

    /// <summary>The window sizes, each with the overlay's depth and the banner's height in its pixels (the game's canvas scale).</summary>
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 405, 720 }, { 900, 1600 }, { 1920, 1080 }, { 1080, 2400 } };

    private static UiRect Area(int width, int height)
    {
        var scale = MathF.Min(width / 1080f, height / 1920f);
        return new UiRect(0f, 434f * scale, width, height - (434f + 150f) * scale);
    }

    /// <summary>Where a world point shows when the camera frames the subject so.</summary>
    private static Vector2 Seen(Vector3 world, Vector3 subject, Vector3? focus, int width, int height, float streetTop = float.NegativeInfinity)
    {
        var (look, distance) = CameraFraming.Frame(subject, focus, new Vector2(width, height), Area(width, height), FieldOfView, Offset.Z, streetTop);
        var pullBack = distance / Offset.Z;
        var position = look + (Offset - LookOffset) * pullBack;
        var forward = Vector3.Normalize(look - position);
        var rotation = Engine.LookRotation.From(forward, Vector3.UnitY);
        var p = new CameraProjection(position, rotation, FieldOfView, 0.3f, 1000f, width, height).WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Where a screen point sits in the play area: 0 at its middle, ±1 at its edges.</summary>
    private static Vector2 InArea(Vector2 seen, int width, int height)
    {
        var area = Area(width, height);
        return (seen - area.Center) / (new Vector2(area.Width, area.Height) / 2f);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void WithNoEnemyTheHeroShowsInTheMiddleOfThePlayArea(int width, int height)
    {
        var hero = new Vector3(4f, 9f, 0f);
        var at = InArea(Seen(hero, hero, null, width, height), width, height);
        Assert.True(at.Length() < 0.03f, $"the hero shows at {at} of the play area");
    }

    public static TheoryData<string, Vector3> Enemies => new()
    {
        { "a robot a few metres to the side", new(5f, -1f, 0f) },
        { "a drone high above", new(0f, 9f, 0f) },
        { "a robot on the street below", new(-3f, -9f, 0f) },
        { "an enemy just within the reach, across and up", new(-CameraFraming.FightReach * 0.79f, CameraFraming.FightReach * 0.59f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Enemies))]
    public void AnEnemyWithinReachShowsInThePlayAreaAndTheHeroStaysNearItsMiddle(string because, Vector3 away)
    {
        foreach (var (width, height) in new[] { (540, 960), (405, 720), (900, 1600), (1920, 1080) })
        {
            var hero = new Vector3(2f, 12f, 0f);
            var enemy = hero + away;
            var shown = InArea(Seen(enemy, hero, enemy, width, height), width, height);
            var heroAt = InArea(Seen(hero, hero, enemy, width, height), width, height);
            // Screen y grows downwards: an enemy above the middle keeps room over it for its bar and marker.
            var box = new Vector2(CameraFraming.EnemyBox, shown.Y < 0f ? CameraFraming.EnemyBoxAbove : CameraFraming.EnemyBox) + new Vector2(0.02f);
            Assert.True(MathF.Abs(shown.X) <= box.X && MathF.Abs(shown.Y) <= box.Y, $"{because} at {width} x {height}: the enemy shows at {shown} of the play area");
            Assert.True(MathF.Abs(heroAt.X) <= 0.37f && MathF.Abs(heroAt.Y) <= 0.37f, $"{because} at {width} x {height}: the hero shows at {heroAt} of the play area");
        }
    }

    [Fact]
    public void TheCameraDrawsBackNoFurtherThanItsLimitAndLeadsTowardsAnEnemyOutOfReach()
    {
        var hero = new Vector3(0f, 10f, 0f);
        var far = hero + new Vector3(40f, 0f, 0f);
        var (look, distance) = CameraFraming.Frame(hero, far, new Vector2(540f, 960f), Area(540, 960), FieldOfView, Offset.Z);
        Assert.Equal(Offset.Z, distance);
        Assert.True(look.X > hero.X, "the view leads towards the far enemy");

        var (_, widest) = CameraFraming.Frame(hero, hero + new Vector3(CameraFraming.FightReach, 0f, 0f), new Vector2(540f, 960f), Area(540, 960), FieldOfView, Offset.Z);
        Assert.InRange(widest, Offset.Z, Offset.Z * CameraFraming.MaxPullBack + 1e-3f);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheStreetFillsNoMoreThanAQuarterOfThePlayArea(int width, int height)
    {
        var hero = new Vector3(0f, 1f, 0f);
        var streetLine = Seen(new Vector3(0f, 0f, 0f), hero, null, width, height, streetTop: 0f);
        var area = Area(width, height);
        var below = (area.YMax - streetLine.Y) / area.Height;
        Assert.True(below <= CameraFraming.StreetShare + 0.01f, $"the street fills {below:P0} of the play area");
        var heroAt = InArea(Seen(hero, hero, null, width, height, streetTop: 0f), width, height);
        Assert.True(MathF.Abs(heroAt.Y) < 1f, $"the hero on the street still shows, at {heroAt}");
    }
}
