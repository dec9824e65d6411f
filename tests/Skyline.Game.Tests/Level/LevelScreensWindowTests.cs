using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Level;

/// <summary>Level 1's overlays in the real window, from a fresh save, each checked where it should stand.</summary>
public sealed class LevelScreensWindowTests
{
    public enum Moment
    {
        Home,
        Tutorial,
        MissionBanner,
        Paused,
        Won,
    }

    private const int Width = 540;
    private const int Height = 960;

    [WindowTheory]
    [InlineData(Moment.Home)]
    [InlineData(Moment.Tutorial)]
    [InlineData(Moment.MissionBanner)]
    [InlineData(Moment.Paused)]
    [InlineData(Moment.Won)]
    public void LevelOneShowsEachOverlayInItsPlace(Moment moment)
    {
        var shot = Capture(moment);
        // Canvas units to window pixels: the 1080 x 1920 canvas over a 540 x 960 window.
        Colour At(float x, float yFromTop) => shot.Around(new Vector3(x / 2f, yFromTop / 2f, 0f), 4);
        switch (moment)
        {
            case Moment.Home:
                AssertNear(UiKit.ButtonOrange, At(240f, 1920f - LevelHomeScreenBuilder.StartBottom - LevelHomeScreenBuilder.StartSize.Y / 2f), "the start control");
                AssertNear(UiKit.Gold, ClosestIn(shot, (960f - LevelHomeScreenBuilder.TitleOverMiddle - LevelHomeScreenBuilder.TitleHeight / 2f) / 1920f, UiKit.Gold), "the world's name");
                break;
            case Moment.Tutorial:
            case Moment.Paused:
                AssertNear(UiKit.PanelFace, At(540f + 380f, 960f), "the panel's face");
                // The tutorial's OK at the foot of its panel; the pause panel's restart, the second of its column.
                AssertNear(moment == Moment.Tutorial ? UiKit.ButtonOrange : UiKit.ButtonBlue,
                    moment == Moment.Tutorial ? At(390f, 1531f) : At(310f, 975f), "the button");
                break;
            case Moment.Won:
                AssertNear(UiKit.PanelFace, At(540f + 400f, 960f), "the win panel's face");
                AssertNear(UiKit.ButtonOrange, At(140f, ResultScreensBuilder.WinRibbonTop + 95f), "the win title's ribbon");
                AssertNear(UiKit.Gold, ClosestIn(shot, (960f - 100f + 40f) / 1920f, UiKit.Gold), "the coins earned");
                break;
            case Moment.MissionBanner:
                Assert.True(Screenshot.Brightness(At(60f, 470f + 150f)) < 50f, "the banner's band should be dark");
                AssertNear(TextPrompt.DefaultRed, ClosestIn(shot, (470f + 20f + 85f) / 1920f, TextPrompt.DefaultRed), "the red title");
                break;
        }
    }

    private static Screenshot Capture(Moment moment) =>
        LevelWindowShot.Capture($"level1-{moment.ToString().ToLowerInvariant()}", FramesFor(moment), Steps(moment));

    /// <summary>About a second to reach the level from a fresh save, then long enough for the moment to settle.</summary>
    private static int FramesFor(Moment moment) => moment switch
    {
        Moment.Tutorial => 330,
        Moment.MissionBanner => 230,
        _ => 150,
    };

    private static (int, Action)[] Steps(Moment moment) => moment switch
    {
        Moment.Tutorial => [(10, () => HomeScreen_UI.Instance!.StartGame())],
        Moment.MissionBanner => [(10, () =>
        {
            TextPrompt.Instance!.textAnimator!.holdSeconds = 60f;
            HomeScreen_UI.Instance!.SceneObject.SetActive(false);
            GameStateManager.Instance!.StartGameWithTextPrompt(false);
        })],
        Moment.Paused => [(10, () =>
        {
            HomeScreen_UI.Instance!.SceneObject.SetActive(false);
            GameStateManager.Instance!.StartGameNormally();
        }), (40, () => SceneObject.FindObjectOfType<LevelPause>()!.Pause())],
        Moment.Won => [(10, () =>
        {
            HomeScreen_UI.Instance!.SceneObject.SetActive(false);
            GameStateManager.Instance!.StartGameNormally();
            GameStateManager.Instance.LevelFinished();
            // As the last enemy's death does: its slow motion hands over to the win screen.
            Skyline.Game.Hero.CameraFollow.Instance?.PlayGlobalSlomo(Skyline.Game.Hero.CameraFollow.LastEnemySlomo, Skyline.Game.Hero.Player.Instance?.SceneObject);
        })],
        _ => [],
    };

    private static void AssertNear(Colour expected, Colour actual, string what) =>
        Assert.True(Screenshot.Distance(expected, actual) < 90, $"{what}: expected about {expected}, saw {actual}");

    /// <summary>The pixel of a row nearest a colour: text shows its face colour somewhere along the row through it.</summary>
    private static Colour ClosestIn(Screenshot shot, float yShare, Colour colour)
    {
        var y = (int)(yShare * shot.Height);
        var best = shot.At(0, y);
        for (var x = 0; x < shot.Width; x++)
            if (Screenshot.Distance(shot.At(x, y), colour) < Screenshot.Distance(best, colour)) best = shot.At(x, y);
        return best;
    }
}
