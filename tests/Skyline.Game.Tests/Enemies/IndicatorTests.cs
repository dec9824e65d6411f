/*
 * Checks where TargetIndicators.Place puts an enemy's marker, which way its edge arrow turns, and
 * how the Indicator's list copes when a marker is destroyed. The placement and arrow tests are
 * pure arithmetic: they hand Place a screen point, an area and an inset, with no scene running.
 * The sign of the point's z tells Place whether the target is in front of the camera or behind it.
 * The list test does need a CombatStage, because markers are created, updated and removed as
 * frames run.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Enemies;

namespace Skyline.Game.Tests.Enemies;

public class IndicatorTests
{
    private const float Inset = 22.5f;
    private static readonly UiRect Window = new(0f, 0f, 540f, 960f);

    // The play area of a 540 x 960 window under an overlay 220 pixels deep and over a banner of 75.
    private static readonly UiRect Play = new(0f, 75f, 540f, 665f);

    // Pixels from the bottom left of a 540 x 960 window; the centre is (270, 480) and the inset edges are at
    // x = 270 ± 247.5 and y = 480 ± 457.5.
    public static TheoryData<string, Vector3, bool, Vector2> Placements => new()
    {
        { "a target on screen is marked where it is", new(100f, 200f, 10f), true, new(100f, 200f) },
        { "a target exactly on the border counts as on screen", new(540f, 960f, 10f), true, new(540f, 960f) },
        { "a target far to the right pins to the right inset edge on the ray from the centre", new(1270f, 480f + 100f, 10f), false, new(517.5f, 480f + 24.75f) },
        { "a target far above pins to the top inset edge", new(270f + 50f, 2480f, 10f), false, new(270f + 11.4375f, 937.5f) },
        { "a target behind the camera is mirrored through the centre, to the far side", new(100f, 200f, -10f), false, new(22.5f, 480f - 680f * 247.5f / 370f) },
    };

    // The same window with the overlay and the banner: the area's centre is (270, 407.5) and its inset edges at
    // y = 97.5 and 717.5.
    public static TheoryData<string, Vector3, bool, Vector2> PlayAreaPlacements => new()
    {
        { "a target in the play area is marked where it is", new(300f, 400f, 10f), true, new(300f, 400f) },
        { "a target under the overlay is off screen and pins to the area's top inset edge", new(270f, 800f, 10f), false, new(270f, 717.5f) },
        { "a target under the banner is off screen and pins to the area's bottom inset edge", new(270f, 40f, 10f), false, new(270f, 97.5f) },
    };

    /// <summary>
    /// The row behind the camera is the least obvious. Its expected value negates the point (100,
    /// 200) to (-100, -200), which lies (-370, -680) from the centre (270, 480). Scaling by 247.5 /
    /// 370, about 0.669, reaches the left inset edge first, at y = 480 - 454.9 = 25.1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void AMarkerSitsOverItsTargetOrOnTheInsetEdgeTowardsIt(string because, Vector3 screen, bool onScreen, Vector2 expected)
    {
        var placed = TargetIndicators.Place(screen, Window, Inset);
        Assert.True(onScreen == placed.OnScreen, because);
        Assert.True(Vector2.Distance(expected, placed.Point) < 0.05f, $"{because}: placed at {placed.Point}, expected {expected}");
    }

    /// <summary>
    /// The play area's top is 75 + 665 = 740, so a target at y = 800 is inside the window yet off
    /// screen here, and pins to 740 - 22.5 = 717.5.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlayAreaPlacements))]
    public void UnderTheOverlayOrTheBannerATargetIsOffScreenAndMarkedInsideThePlayArea(string because, Vector3 screen, bool onScreen, Vector2 expected)
    {
        var placed = TargetIndicators.Place(screen, Play, Inset);
        Assert.True(onScreen == placed.OnScreen, because);
        Assert.True(Vector2.Distance(expected, placed.Point) < 0.05f, $"{because}: placed at {placed.Point}, expected {expected}");
    }

    [Fact]
    public void TheEdgeArrowTurnsTowardsTheTarget()
    {
        // Degrees count anticlockwise from straight up, so right is -90, left is 90 and up is 0.
        // Each target shares one coordinate with the centre, which keeps the ray exactly on an
        // axis.
        Assert.Equal(-90f, TargetIndicators.Place(new Vector3(5000f, 480f, 1f), Window, Inset).ArrowDegrees, 1);
        Assert.Equal(90f, TargetIndicators.Place(new Vector3(-5000f, 480f, 1f), Window, Inset).ArrowDegrees, 1);
        Assert.Equal(0f, TargetIndicators.Place(new Vector3(270f, 5000f, 1f), Window, Inset).ArrowDegrees, 1);
    }

    [Fact]
    public void RemovingAGoneMarkerSkipsTheNextOneForThatFrameOnly()
    {
        using var stage = new CombatStage();
        var markers = new List<TargetIndicators>();
        for (var i = 0; i < 3; i++)
        {
            var enemy = new SceneObject($"Enemy {i}");
            enemy.Transform.Position = new Vector3(i, 0f, 0f);
            enemy.AddComponent<VisibilityToggle>();
            enemy.AddComponent<TargetScript>();
        }
        stage.Host.RunFrames(1);
        // Copied because the indicator's own list shrinks later, while the checks below still need
        // the markers by their first positions.
        markers.AddRange(stage.Indicator.targetIndicatorsList);
        Assert.Equal(3, markers.Count);
        SceneObject.Destroy(markers[0].SceneObject);
        stage.Host.RunFrames(1);
        // The enemies stand in view, so an updated marker sets its flag back to true. Clearing the
        // flags shows which markers the next frame reaches.
        foreach (var m in markers) m.visToggle!.visible = false;
        stage.Host.RunFrames(1);
        // This matches a forward walk that removes slot 0: marker 1 slides into that slot and is
        // passed over, and the walk goes on with marker 2 in slot 1.
        Assert.False(markers[1].visToggle!.visible, "the marker after the removed one waits a frame");
        Assert.True(markers[2].visToggle!.visible);
        stage.Host.RunFrames(1);
        Assert.True(markers[1].visToggle!.visible);
        Assert.Equal(2, stage.Indicator.targetIndicatorsList.Count);
    }
}
