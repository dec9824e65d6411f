/*
 * Checks the cards that sell attack, health and critical steps for coins: the price and level they
 * show, what a press costs, when a full bar becomes a level, and what a card does when the coins
 * fall short. Each test opens its own scene with a chosen balance, in two cases also with an
 * altered save, presses cards and reads the outcome from the card, the wallet, the player stats or
 * the save record. The wallet, stats and prompt are reached through static instances, so they are
 * read only after UpgradeScene.Open. Frames are run by hand on the host, so an assert placed
 * before RunFrames checks what the press did at once.
 */
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.Hero;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Results;

public sealed class StatButtonTests
{
    /// <summary>
    /// The first step costs 12, so 12 coins just reach it and 11 fall one short; the card must show
    /// exactly one of its two badges in each case.
    /// </summary>
    [Theory]
    [InlineData(12, true)]
    [InlineData(11, false)]
    public void A_new_save_shows_level_one_at_twelve_coins_with_one_segment_and_the_badge_the_coins_call_for(int coins, bool affordable)
    {
        using var game = UpgradeScene.Open(coins);
        var attack = UpgradeScene.Button<AttackStatButtonUI>();

        Assert.Equal("LVL 1", attack.levelText!.Content);
        Assert.Equal("12", attack.priceText!.Content);
        Assert.Equal("18", attack.amountText!.Content);
        Assert.Equal(1, UpgradeScene.BlueSegments(attack));
        Assert.Equal(affordable, attack.pricingGroup!.ActiveSelf);
        Assert.Equal(!affordable, attack.videoAdGroup!.ActiveSelf);
    }

    [Fact]
    public void Four_purchases_from_a_hundred_coins_cost_twelve_fourteen_sixteen_nineteen_and_level_the_attack_up_a_second_later()
    {
        using var game = UpgradeScene.Open(100);
        var attack = UpgradeScene.Button<AttackStatButtonUI>();
        var wallet = PlayerWallet.Instance!;
        var balances = new List<int>();
        // Prices of 12, 14, 16 and 19 take 100 down to 88, 74, 58 and 39. Each price is the last
        // one plus a fifth with the fraction dropped: 12 x 1.2 = 14.4 gives 14, and 14 x 1.2 =
        // 16.8 gives 16.
        for (var i = 0; i < 4; i++)
        {
            attack.ClickButton();
            balances.Add(wallet.coins);
            game.Host.RunFrames(1);
        }

        Assert.Equal(new[] { 88, 74, 58, 39 }, balances);
        Assert.True(attack.upgrading);
        Assert.Equal(5, UpgradeScene.BlueSegments(attack));
        // The 39 coins left would cover the next price, so an unchanged balance shows that the
        // running level-up blocks the press, not a lack of coins.
        attack.ClickButton();
        Assert.Equal(39, wallet.coins);

        // The extra tenth of a second carries the run past the end of the level-up, when the bar
        // drops from five segments to one and the price moves on from 22 to 26.
        game.Host.RunSeconds(StatButtonUI.LevelUpLength + 0.1f);
        Assert.False(attack.upgrading);
        Assert.Equal("LVL 2", attack.levelText!.Content);
        Assert.Equal("26", attack.priceText!.Content);
        Assert.Equal(1, UpgradeScene.BlueSegments(attack));
        Assert.Equal(PlayerStats.Instance!.Raised(18), PlayerStats.Instance.playerCurrentATK);
        var saved = SavingLoadingManager.SavingData;
        Assert.Equal((26, 2, 1), (saved.atkUiButtonPricing, saved.atkUiButtonLevel, saved.atkUiButtonBarLevel));
        Assert.Equal(PlayerStats.Instance.playerCurrentATK, saved.playerCurrentATK);
    }

    [Fact]
    public void Each_step_that_only_lights_a_pip_says_what_the_stat_gains_and_when()
    {
        using var game = UpgradeScene.Open(100);
        var attack = UpgradeScene.Button<AttackStatButtonUI>();
        var said = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // The bar starts at one segment, so the first press leaves three more steps to the
            // raise. The title is read before the next frame runs, so the press itself must have
            // set it.
            attack.ClickButton();
            said.Add(NoAdsTextPrompt.Instance!.SaidTitle);
            game.Host.RunFrames(1);
        }

        // The fourth step raises the stat itself, which the level-up shows; it says nothing new.
        Assert.Equal(["+3 ATTACK IN 3 STEPS", "+3 ATTACK IN 2 STEPS", "+3 ATTACK AT THE NEXT STEP", "+3 ATTACK AT THE NEXT STEP"], said);
        Assert.Equal(PressAnswers.PipHint(StatButtonUI.BarSegments), NoAdsTextPrompt.Instance!.hintText!.Content);
    }

    [Fact]
    public void Spending_the_last_affordable_coins_turns_the_other_cards_to_the_video_badge_at_once()
    {
        using var game = UpgradeScene.Open(12);
        var health = UpgradeScene.Button<HealthStatButtonUI>();
        var critical = UpgradeScene.Button<CriticalStatButtonUI>();
        Assert.True(health.pricingGroup!.ActiveSelf);

        // This spends all 12 coins. No frame runs before the asserts, so the other cards must turn
        // within the press and not at their next update.
        UpgradeScene.Button<AttackStatButtonUI>().ClickButton();

        Assert.True(health.videoAdGroup!.ActiveSelf);
        Assert.True(critical.videoAdGroup!.ActiveSelf);
        Assert.False(critical.canPurchase);
    }

    [Fact]
    public void Coins_that_arrive_while_the_cards_are_up_bring_the_price_tags_back()
    {
        using var game = UpgradeScene.Open(0);
        var health = UpgradeScene.Button<HealthStatButtonUI>();
        Assert.True(health.videoAdGroup!.ActiveSelf);

        // These coins come from outside any card, so one frame is allowed for the cards to notice
        // them.
        PlayerWallet.Instance!.AddCoins(100);
        game.Host.RunFrames(1);

        Assert.True(health.pricingGroup!.ActiveSelf);
        Assert.True(health.canPurchase);
    }

    [Theory]
    // A multiplier above the usual fifth adds half the price and eases down.
    [InlineData(0.5f, 18, 0.415f)]
    // The usual fifth stays.
    [InlineData(0.2f, 14, 0.2f)]
    public void A_step_raises_the_price_by_the_multiplier_which_eases_down_to_a_fifth(float multiplier, int price, float after)
    {
        // From a price of 12, a multiplier of 0.5 adds 6 and gives 18, while 0.2 adds 2.4 and
        // gives 14. The multiplier is compared to four decimals because it is a float.
        using var game = UpgradeScene.Open(100, s => s.crtUiButtonPriceMultiplier = multiplier);
        var critical = UpgradeScene.Button<CriticalStatButtonUI>();

        critical.ClickButton();

        Assert.Equal(price, critical.pricing);
        Assert.Equal(after, critical.priceMultiplier, 4);
    }

    [Fact]
    public void A_level_up_the_game_was_closed_in_is_finished_on_the_next_opening_with_one_stat_raise()
    {
        // Five segments and a price of 22 are what four steps from a price of 12 leave behind
        // before the level-up ends. The balance is 0, so finishing the level cannot depend on
        // coins.
        using var game = UpgradeScene.Open(0, s => (s.hpUiButtonBarLevel, s.hpUiButtonPricing) = (5, 22));
        var health = UpgradeScene.Button<HealthStatButtonUI>();

        Assert.Equal("LVL 2", health.levelText!.Content);
        Assert.Equal(26, health.pricing);
        Assert.Equal(1, UpgradeScene.BlueSegments(health));
        Assert.Equal(PlayerStats.Instance!.Raised(72), PlayerStats.Instance.playerCurrentHP);
        Assert.Equal(1, SavingLoadingManager.SavingData.hpUiButtonBarLevel);
    }

    [Fact]
    public void Without_an_ads_manager_a_step_the_coins_do_not_reach_is_given_after_a_frame()
    {
        using var game = UpgradeScene.Open(0);
        SceneObject.Destroy(AdsManager.Instance!.SceneObject);
        game.Host.RunFrames(1);
        var health = UpgradeScene.Button<HealthStatButtonUI>();

        health.ClickButton();
        // The bar has not moved straight after the press; the free step arrives within the next
        // two frames, and the balance stays at 0.
        Assert.Equal(1, health.barLevel);
        game.Host.RunFrames(2);

        Assert.Equal(2, health.barLevel);
        Assert.Equal(0, PlayerWallet.Instance!.coins);
    }

    [Fact]
    public void With_no_video_ready_the_toast_plays_and_nothing_changes()
    {
        using var game = UpgradeScene.Open(0);
        var health = UpgradeScene.Button<HealthStatButtonUI>();
        // A ready video would send the press down another path, so the test first makes sure there
        // is none.
        Assert.False(AdsManager.Instance!.RewardedVideoReady);

        health.ClickButton();
        game.Host.RunFrames(2);

        Assert.True(NoAdsTextPrompt.Instance!.IsShowing);
        Assert.Equal(1, health.barLevel);
        Assert.Equal(12, health.pricing);
    }
}
