/*
 * Checks vibration, the camera shake that goes with it, and the two prompts that can open a web
 * page. Each test builds its own ServicesFixture, whose haptics and links record what was asked of
 * them, so the asserts read those records and the state of the scene objects. The vibration tests
 * first go through the Haptics helper to start from a known saved switch. The prompt tests build a
 * prompt, run two frames, click, and then advance game time in small steps, because the prompt
 * reacts after a delay.
 */
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Platform;
using Skyline.Engine.UI;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.Services;

namespace Skyline.Game.Tests.Services;

public sealed class HapticsAndPromptTests
{
    /// <summary>
    /// Stores the switch before loading the opening scene, so the manager returned here comes up
    /// with the saved value. Objects a test needs, such as the camera, are added after this call
    /// because it changes the scene.
    /// </summary>
    private static HapticFeedBackManager Haptics(ServicesFixture game, bool savedOn)
    {
        SavingLoadingManager.SavingData.hapticFeedBack = savedOn;
        game.Host.LoadScene(Skyline.Game.Content.Scenes.GameScenes.OpeningScene);
        game.Host.RunFrames(4);
        return HapticFeedBackManager.Instance!;
    }

    [Fact]
    public void With_vibration_off_a_hit_neither_vibrates_nor_shakes_and_switching_it_on_gives_one_tap()
    {
        using var game = new ServicesFixture();
        var haptics = Haptics(game, savedOn: false);
        new SceneObject("Camera").AddComponent<Camera>();
        var shake = CameraShake.Install(game.Host.Runtime);

        haptics.VibrationHit();
        haptics.VibrationTap();
        Assert.Empty(game.Haptics.Played);
        Assert.False(shake.Shaking);
        Assert.Same(Skyline.Game.Content.Art.ServiceIcons.VibrationOff, haptics.targetImage!.Sprite);

        // Switching on must itself give one tap and one shake. Single also proves that the two
        // calls made while vibration was off were dropped and not played late.
        haptics.SwitchHapticFeedBack();

        var tap = Assert.Single(game.Haptics.Played);
        Assert.Equal(HapticPreset.RigidImpact, tap.Preset);
        Assert.True(shake.Shaking);
        Assert.True(SavingLoadingManager.SavingData.hapticFeedBack);
        Assert.Same(Skyline.Game.Content.Art.ServiceIcons.VibrationOn, haptics.targetImage!.Sprite);
        // Reading the file straight after the switch, with no frame run in between, shows that the
        // choice is saved at once.
        Assert.Contains("\"hapticFeedBack\":true", File.ReadAllText(Path.Combine(game.DataFolder, "SavingModel")));
    }

    [Fact]
    public void A_hit_plays_the_success_preset_and_jolts_the_view_for_one_frame_only()
    {
        using var game = new ServicesFixture();
        var haptics = Haptics(game, savedOn: true);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var rest = camera.Transform.Rotation;

        haptics.VibrationHit();
        // Install comes after the hit here and must still see the shake that hit began.
        // AfterLateUpdate is then called by hand, so the test can look at the turned camera before
        // Render puts the rotation back.
        var shake = CameraShake.Install(game.Host.Runtime);
        shake.AfterLateUpdate();

        Assert.Equal(HapticPreset.Success, Assert.Single(game.Haptics.Played).Preset);
        Assert.NotEqual(rest, camera.Transform.Rotation);
        Assert.InRange(shake.Offset.Length(), 0.5f, CameraShake.MaxPixels);
        shake.Render();
        Assert.Equal(rest, camera.Transform.Rotation);
        game.Host.RunSeconds(0.5f);
        Assert.False(shake.Shaking);
        Assert.Equal(rest, camera.Transform.Rotation);
    }

    [Fact]
    public void The_test_panel_plays_every_preset_whatever_the_switch_says()
    {
        using var game = new ServicesFixture();
        Haptics(game, savedOn: false);
        var panel = new SceneObject("Vibrate").AddComponent<VibrateScript>();

        panel.Button1(); panel.Button2(); panel.Button3(); panel.Button4(); panel.Button5(); panel.Button6();
        panel.OtherVibrationCallMethods();

        // The six buttons account for the first six presets in order. OtherVibrationCallMethods
        // adds the last two entries, which are played without a preset and so are recorded as
        // null.
        Assert.Equal(
            new HapticPreset?[] { HapticPreset.SoftImpact, HapticPreset.RigidImpact, HapticPreset.Success, HapticPreset.Selection, HapticPreset.HeavyImpact, HapticPreset.LightImpact, null, null },
            game.Haptics.Played.Select(p => p.Preset).ToArray());
    }

    [Fact]
    public void Three_stars_of_five_light_three_thank_the_player_lock_the_stars_and_close_without_the_store()
    {
        using var game = new ServicesFixture();
        var rate = RatingPromptBuilder.Build();
        game.Host.RunFrames(2);
        Assert.True(rate.rateUsGOAndriodPanel!.ActiveSelf);

        // Index 2 is the third star, so indexes 0 to 2 turn white and 3 and 4 stay grey. The waits
        // below add up from this click: no bubble at 0.1 s, bubble and locked stars at 0.25 s,
        // panel closed by 1.55 s.
        rate.starButtons[2].Click();

        var colours = rate.starButtons.Select(b => ((Image)b.TargetGraphic!).Colour).ToArray();
        Assert.Equal(new[] { rate.white, rate.white, rate.white, rate.grey, rate.grey }, colours);
        game.Host.RunSeconds(0.1f);
        Assert.False(rate.speechBubbleGO!.ActiveSelf);
        game.Host.RunSeconds(0.15f);
        Assert.True(rate.speechBubbleGO.ActiveSelf);
        Assert.Equal(RateUs.ThanksText, rate.speechBubbleGO.GetComponentInChildren<Text>()!.Content);
        Assert.All(rate.starButtons, b => Assert.False(b.Interactable));
        Assert.True(rate.rateUsGOAndriodPanel.ActiveSelf);
        game.Host.RunSeconds(1.3f);
        Assert.False(rate.rateUsGOAndriodPanel.ActiveSelf);
        Assert.Empty(game.Links.Opened);
    }

    [Fact]
    public void Picked_stars_are_painted_gold_and_empty_ones_light_on_the_dark_card_before_and_after_they_lock()
    {
        using var game = new ServicesFixture();
        var rate = RatingPromptBuilder.Build();
        game.Host.RunFrames(2);
        var drawn = new List<DrawnGraphic>();
        // Reads the colour as it is drawn, not the one set on the Image, so a tint the button adds
        // when it locks counts too. Single throws on a second match, so reusing the list relies on
        // CollectDrawn starting it afresh.
        Colour Painted(int star)
        {
            UiSystem.Current!.CollectDrawn(drawn);
            return drawn.Single(d => d.Graphic == rate.starButtons[star].TargetGraphic).Colour;
        }
        bool Light(Colour c) => c.R > 200 && c.G > 200 && c.B > 200 && c.A > 150;
        // Gold must be fully opaque, while an empty star may be partly see-through as long as its
        // alpha is above 150.
        bool Gold(Colour c) => c.R > 200 && c.G > 150 && c.B < 120 && c.A == 255;

        Assert.True(Light(Painted(0)), $"an empty star is painted {Painted(0)}");
        rate.starButtons[1].Click();
        game.Host.RunSeconds(0.3f);

        Assert.All(rate.starButtons, b => Assert.False(b.Interactable));
        Assert.True(Gold(Painted(0)) && Gold(Painted(1)), $"picked stars are painted {Painted(0)} and {Painted(1)}");
        Assert.True(Light(Painted(4)), $"an empty star is painted {Painted(4)} once the stars lock");
    }

    [Fact]
    public void Five_stars_close_the_prompt_and_open_the_store_page_without_a_thanks_bubble()
    {
        using var game = new ServicesFixture();
        var rate = RatingPromptBuilder.Build();
        game.Host.RunFrames(2);

        // The fifth star takes the other path: nothing is opened at 0.1 s, and by 0.25 s the store
        // page is opened and the panel closed. Comparing with a one-entry list also fails if the
        // page were opened twice.
        rate.starButtons[4].Click();
        game.Host.RunSeconds(0.1f);
        Assert.Empty(game.Links.Opened);
        game.Host.RunSeconds(0.15f);

        Assert.Equal(new[] { game.Services.Settings.Links.StorePage }, game.Links.Opened);
        Assert.False(rate.rateUsGOAndriodPanel!.ActiveSelf);
        Assert.False(rate.speechBubbleGO!.ActiveSelf);
    }

    [Fact]
    public void The_privacy_notice_links_to_the_policy_page_and_goes_away_on_continue()
    {
        using var game = new ServicesFixture();
        var privacy = PrivacyNoticeBuilder.Build();
        game.Host.RunFrames(2);

        privacy.GoToPrivacyPolicy();
        privacy.Continue();

        Assert.Equal(new[] { game.Services.Settings.Links.PrivacyPolicy }, game.Links.Opened);
        Assert.False(privacy.privacyPolicyGameObject!.ActiveSelf);
    }

    [Fact]
    public void A_store_address_that_is_not_http_is_never_opened()
    {
        using var game = new ServicesFixture();
        var rate = RatingPromptBuilder.Build();
        rate.storePageURL = "file:///etc/passwd";
        game.Host.RunFrames(2);

        rate.starButtons[4].Click();
        // Half a second is well past the 0.25 s by which a five-star click has opened the store
        // page, so an empty list means the address was refused and not merely late. FakeLinks
        // records an address once WebAddress.IsSafe has accepted it.
        game.Host.RunSeconds(0.5f);

        Assert.Empty(game.Links.Opened);
    }
}
