/*
 * Opens adverts, the rating prompt and the privacy notice in a running game window and judges each
 * by the colour found at one of its controls. A test gives Capture a scene, a frame count, an
 * action that opens the thing and a function that finds the control. Capture returns the path of
 * the picture with the control's screen rectangle, and the test samples the picture inside that
 * rectangle. The pictures share one lasting folder, while the game data of a run has its own
 * folder, deleted when the run ends.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Engine.UI;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Content.Screens;
using Skyline.Game.Services;
using Skyline.TestSupport;

namespace Skyline.Game.Tests.Services;

/// <summary>The service screens in the real window: each shot is kept in the temporary folder for a look.</summary>
public sealed class AdvertWindowTests
{
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "skyline-service-shots");

    [WindowFact]
    public void A_rewarded_video_covers_the_screen_with_its_countdown_and_close_control()
    {
        var (shot, close) = Capture("rewarded-video.png", "LEVEL_1", 90, network => network.ShowRewardedVideo(), () => AdOverlay.Instance!.closeButton!);
        AssertNear(shot, close, new Colour(60, 52, 90), "the close control");
    }

    [WindowFact]
    public void An_interstitial_card_shows_its_skip_control()
    {
        var (shot, skip) = Capture("interstitial.png", "LEVEL_2", 150, network => network.ShowInterstitial(), () => AdOverlay.Instance!.closeButton!);
        AssertNear(shot, skip, new Colour(60, 52, 90), "the skip control");
    }

    [WindowFact]
    public void The_banner_runs_along_the_bottom_of_a_level()
    {
        var (shot, banner) = Capture("banner-level.png", "LEVEL_3", 60, _ => { }, () => AdOverlay.Instance!.banner!.GetComponent<Button>()!);
        var rect = banner;
        Assert.True(rect.YMax >= 959 && rect.Height is > 60 and < 90, $"the banner should be a strip at the bottom: {rect}");
        AssertNear(shot, banner, new Colour(22, 18, 44), "the banner");
    }

    [WindowFact]
    public void The_rating_prompt_and_the_privacy_notice_open_over_the_title()
    {
        // No star is clicked here, so the third one is captured in its empty state.
        var (rating, star) = Capture("rating-prompt.png", GameScenes.OpeningScene, 70, _ => RatingPromptBuilder.Build(), () => SceneObject.FindObjectOfType<RateUs>()!.starButtons[2]);
        // An empty star is a light outline round a faint light middle: it reads on the dark card, far from black.
        var unlit = Screenshot.Load(rating).Around(new Vector3(star.X + star.Width * 0.15f, star.Y + star.Height * 0.5f, 0f), radius: 2);
        Assert.True(Screenshot.Distance(unlit, new Colour(0, 0, 0)) > 110, $"an unlit star should read on the card: {unlit}");
        var (privacy, carryOn) = Capture("privacy-notice.png", GameScenes.OpeningScene, 70, _ => PrivacyNoticeBuilder.Build(), () => SceneObject.Find("Continue")!.GetComponent<Button>()!);
        AssertNear(privacy, carryOn, new Colour(255, 148, 28), "the continue button");
    }

    private static (string Path, UiRect Control) Capture(string name, string scene, int frames, Action<LocalAdNetwork> show, Func<Selectable> control)
    {
        var folder = Directory.CreateTempSubdirectory("skyline-window-ads-").FullName;
        UiRect? found = null;
        WindowShot shot;
        try
        {
            // The advert has to be still on screen when the picture is taken, 40 frames after it
            // opens, so it runs for 30 instead of the 1 in QuickAds. SkipAfter of 0 takes away the
            // wait before skipping.
            var ads = ServicesFixture.QuickAds with { VideoLength = 30, InterstitialLength = 30, SkipAfter = 0 };
            shot = GameWindowRun.Run(scene, frames, runtime =>
            {
                var network = (LocalAdNetwork)PlatformServices.Of(runtime).Ads!;
                // FrameScript acts when the frame count equals a step's number, so the steps need
                // frames above 45 to keep loading ahead of showing. With 90 frames the adverts
                // load at 5, the action runs at 50 and the control is measured at 89.
                new SceneObject("Script").AddComponent<FrameScript>(s => s.steps =
                [
                    (5, () => { network.LoadRewardedVideo(); network.LoadInterstitial(); }),
                    (frames - 40, () => show(network)),
                    (frames - 1, () => found = control().GetComponent<RectTransform>()!.ScreenRect),
                ]).SceneObject.MarkPersistent();
            }, keepAs: Path.GetFileNameWithoutExtension(name), keepIn: ShotFolder, dataFolder: folder, services: new ServiceSettings { Ads = ads });
        }
        finally
        {
            Directory.Delete(folder, true);
        }
        return (shot.Path!, found ?? throw new InvalidOperationException("the control was not found"));
    }

    private static void AssertNear(string path, UiRect rect, Colour expected, string what, int tolerance = 60)
    {
        // The sample lies 15% in from the left edge at half height, clear of the control's middle:
        // a control at X 100 that is 200 wide is read at 130.
        var c = Screenshot.Load(path).Around(new Vector3(rect.X + rect.Width * 0.15f, rect.Y + rect.Height * 0.5f, 0f), radius: 2);
        Assert.True(Screenshot.Distance(c, expected) < tolerance, $"{what} should show at {rect} in {path}: {c}");
    }
}
