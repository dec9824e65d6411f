using System.Text.Json;
using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Economy;
using Skyline.Game.Tests.Services;

namespace Skyline.Game.Tests.Results;

public sealed class WinScreenTests
{
    /// <summary>
    /// Parses the file anew on each call, so the result is the save as it stood at that moment;
    /// call it again after anything that may write.
    /// </summary>
    private static JsonElement Saved(ServicesFixture game) => JsonDocument.Parse(File.ReadAllText(Path.Combine(game.DataFolder, "SavingModel"))).RootElement;

    [Theory]
    // Offered from level 1 on: continue stands beside the multiplier button from the start.
    [InlineData(1, true)]
    // Offered only from level 5: no multiplier, and continue waits.
    [InlineData(5, false)]
    public void Continue_is_there_at_once_beside_the_multiplier_and_after_two_and_a_half_seconds_without(int multiplierFrom, bool offered)
    {
        using var game = ResultScene.Open(level: 2);
        game.Remote.Offer_RV_multiplyer_after_x_levels = multiplierFrom;
        var win = ResultScene.ShowWin(game);

        Assert.Equal(offered, win.multiplierButton!.ActiveSelf);
        Assert.Equal(offered, win.multiplierDisplay!.ActiveSelf);
        Assert.Equal(offered, win.continueButton1!.ActiveSelf);
        // The two runs look a tenth of a second before and after the delay, so a continue button
        // that appears early fails as surely as one that appears late.
        game.Host.RunSeconds(WinScreen.ContinueDelay - 0.1f);
        Assert.Equal(offered, win.continueButton1.ActiveSelf);
        game.Host.RunSeconds(0.2f);
        Assert.True(win.continueButton1.ActiveSelf);
    }

    [Fact]
    public void The_earnings_count_up_in_elevens_for_ten_frames_each_with_its_plus_and_settle_on_the_reward()
    {
        using var game = ResultScene.Open();
        GameStateManager.Instance!.OpenWinScreen();
        var shown = new List<string>();
        // Looks after every single frame and notes a text only when it differs from the last. Ten
        // counting frames and the settled value need eleven, so the frames left over show that the
        // text stays on the reward.
        for (var i = 0; i < 14; i++)
        {
            game.Host.RunFrames(1);
            var text = WinScreen.Instance!.earningsText!.Content;
            if (shown.Count == 0 || shown[^1] != text) shown.Add(text);
        }
        // The expected texts run +61, +72 and so on up to +160 (50 + 11 x 10), then fall back to
        // +50, the real reward.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => "+" + (50 + 11 * i).ToString(System.Globalization.CultureInfo.InvariantCulture)).Append("+50"), shown);
    }

    [Fact]
    public void The_title_ribbon_and_its_lip_grow_in_together_so_no_frame_shows_a_second_plate()
    {
        using var game = ResultScene.Open();
        GameStateManager.Instance!.OpenWinScreen();
        var drawn = new List<Skyline.Engine.UI.DrawnGraphic>();
        for (var frame = 0; frame < 30; frame++)
        {
            game.Host.RunFrames(1);
            Skyline.Engine.UI.UiSystem.Current!.CollectDrawn(drawn);
            // Only graphics on the win screen's own canvas count. Each Single call below then
            // needs exactly one match, so a missing or doubled plate fails the test in any of the
            // 30 frames.
            var win = drawn.Where(d => d.Graphic.RectTransform.Canvas?.SceneObject == WinScreen.Instance!.SceneObject).ToList();
            var ribbon = win.Single(d => d.Graphic.SceneObject.Name == "Ribbon").ScreenRect;
            var lip = win.Single(d => d.Graphic.SceneObject.Name == "Ribbon lip").ScreenRect;
            Assert.True(MathF.Abs(ribbon.Width - lip.Width) < 0.5f, $"frame {frame}: the ribbon is {ribbon.Width:0.#} wide, its lip {lip.Width:0.#}");
        }
    }

    [Fact]
    public void Opening_the_screen_records_the_win_and_leaves_the_reward_waiting_in_the_save_before_any_press()
    {
        using var game = ResultScene.Open();
        // Doubling turns the reward of 50 into the 100 expected below. It is set before the screen
        // opens because the amount is stored at the opening, with no button pressed.
        SavingLoadingManager.SavingData.doubleRewards = true;
        ResultScene.ShowWin(game);

        var save = Saved(game);
        Assert.True(save.GetProperty("canIterateLevel").GetBoolean());
        Assert.True(save.GetProperty("giveRewardsOnStart").GetBoolean());
        Assert.Equal(100, save.GetProperty("rewardsAmount").GetInt32());
        Assert.False(GameStateManager.Instance!.gamePlaying);
    }

    [Fact]
    public void Opening_the_screen_uses_up_one_of_the_combat_drone_s_levels()
    {
        using var game = ResultScene.Open();
        var drone = new SceneObject("Combat Drone").AddComponent<CombatDroneActivation>();
        game.Host.RunFrames(1);
        // The drone must be active before the win, since the opening of the screen is what counts
        // a level as used. One level used does not end the unlock.
        drone.ActivateCombateDrone();
        ResultScene.ShowWin(game);

        var save = Saved(game);
        Assert.True(save.GetProperty("combatDroneUnlocked").GetBoolean());
        Assert.Equal(1, save.GetProperty("combatDroneLevelsUsed").GetInt32());
    }

    /// <summary>
    /// What the player still has to visit when leaving the win screen; with nothing owed, continue
    /// goes to the save buffer scene.
    /// </summary>
    public enum Owed { Nothing, Chest, PowerUps }

    [Theory]
    [InlineData(Owed.Chest, "ChestRoom")]
    [InlineData(Owed.PowerUps, "Inventory")]
    [InlineData(Owed.Nothing, "SaveBufferScene")]
    public void Continue_stores_the_reward_and_goes_to_what_is_owed_with_one_scene_load(Owed owed, string next)
    {
        using var game = ResultScene.Open(level: 3);
        // Reward screens only from level 9: the remote rules would send the player straight on as well.
        game.Remote.Offer_RV_Skin_after_x_levels = 9;
        if (owed == Owed.Chest) LevelLoader.Instance!.CanAccessChestRoom();
        if (owed == Owed.PowerUps) LevelLoader.Instance!.ShowPowerUpInventory();
        var win = ResultScene.ShowWin(game);
        // Counting begins once the screen is up, so the list holds the loads that the presses
        // cause.
        var loads = ResultScene.CountLoads();

        // Two presses with no frame between them stand for a double tap. The second must neither
        // load another scene nor change the stored reward of 50.
        win.ContinueButton();
        win.ContinueButton();
        game.Host.RunFrames(1);

        Assert.Equal(new[] { next }, loads());
        Assert.Equal(next, game.Host.ActiveScene.Name);
        Assert.True(Saved(game).GetProperty("giveRewardsOnStart").GetBoolean());
        Assert.Equal(50, Saved(game).GetProperty("rewardsAmount").GetInt32());
        if (owed == Owed.PowerUps) Assert.True(LevelLoader.Instance!.showPowerUpsInventory, "the inventory opens on its power-up page");
    }

    /// <summary>A gauge frozen on its x5 zone.</summary>
    private sealed class FixedGauge : IRewardGauge
    {
        /// <summary>
        /// The plain and multiplied amounts differ (50 x 5 = 250), so the saved number tells which
        /// of them was stored.
        /// </summary>
        public int rewardAmount => 50;
        public int finalRewardAmount => 250;
        public bool Stopped { get; private set; }
        public void InitialiseRewardAmount() { }
        /// <summary>
        /// Only notes the call, which lets the test see that the needle was stopped before any
        /// video was shown.
        /// </summary>
        public void StopMultiplierNow() => Stopped = true;
    }

    [Fact]
    public void The_multiplied_reward_freezes_the_needle_starts_the_video_a_second_later_and_pays_the_multiplied_amount()
    {
        using var game = ResultScene.Open(ServicesFixture.QuickAds);
        // Ads load over time, so the test waits for a video; pressing earlier would not reach the
        // part under test.
        Assert.True(game.RunUntil(() => game.Ads.RewardedVideoReady), "a video should be ready");
        var gauge = new FixedGauge();
        // The gauge is swapped through the state manager's object while the screen is still
        // closed, so the screen opens with the fixed amounts.
        GameStateManager.Instance!.winScreen!.GetComponent<WinScreen>()!.rewardMulitplier = gauge;
        var win = ResultScene.ShowWin(game);

        win.DoubleRewardButton();
        game.Host.RunFrames(1);
        Assert.True(gauge.Stopped);
        // One frame after the press the needle stands still but no video has been shown; that
        // comes only after VideoDelay.
        Assert.Equal(0, game.Network.RewardedShown);
        game.Host.RunSeconds(WinScreen.VideoDelay + 0.1f);
        Assert.Equal(1, game.Network.RewardedShown);
        Assert.True(game.RunUntil(() => game.Host.ActiveScene.Name != ResultScene.Name, 400), "the screen should move on after the video");

        Assert.Equal(250, Saved(game).GetProperty("rewardsAmount").GetInt32());
    }

    [Fact]
    public void Without_an_ads_manager_the_multiplier_shows_the_no_video_toast_and_continue_goes_on_at_once()
    {
        using var game = ResultScene.Open();
        ResultScene.WithoutServices(game);
        var win = ResultScene.ShowWin(game);
        Assert.True(win.multiplierButton!.ActiveSelf, "without remote rules the multiplier is offered");

        win.DoubleRewardButton();
        game.Host.RunFrames(1);
        Assert.True(NoAdsTextPrompt.Instance!.IsShowing);
        // Continue is pressed without running ContinueDelay first: with the multiplier on offer it
        // is there from the start, even after the toast.
        win.ContinueButton();
        game.Host.RunFrames(2);
        Assert.NotEqual(ResultScene.Name, game.Host.ActiveScene.Name);
    }
}
