/*
 * Runs the combat drone's two offers, the button on the home screen and the pop-up before play,
 * against a small scene built by hand. Every test begins on a newly opened stage, presses the
 * offers' own methods and lets the host run frames or seconds before it reads the result. The
 * saved data outlives a scene load while the scene's objects do not, so calling Open in the middle
 * of a test stands for entering the next level. The checks compare three things: whether the drone
 * is active, what was saved, and whether an advert is showing.
 */
using Skyline.Engine;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Economy;
using Skyline.Game.UI;
using Skyline.Game.Tests.Services;

namespace Skyline.Game.Tests.Drones;

/// <summary>The combat drone's offers on a small level: the game state, the drone (off), its button and its pop-up, with quick adverts.</summary>
public sealed class CombatDroneOfferTests : IDisposable
{
    private const string Stage = "DroneOfferStage";
    /// <summary>
    /// Registered as an extra scene so that LoadScene can build the stage again by name as often as
    /// a test needs it.
    /// </summary>
    private readonly ServicesFixture game = new(extraScenes: c => c.Add(Stage, _ => Build()));

    public CombatDroneOfferTests() => Open();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use, because Open builds a new drone and a kept reference would still
    /// point at the previous level's one.
    /// </summary>
    private static SceneObject Drone => CombatDroneActivation.Instance!.combatDrone!;

    private static void Build()
    {
        var managers = new SceneObject("Managers");
        managers.AddComponent<GameStateManager>();
        var drone = new SceneObject("Ally");
        // The drone starts off, so finding it active later shows that a claim or the level start
        // switched it on.
        drone.SetActive(false);
        managers.AddComponent<CombatDroneActivation>(a => a.combatDrone = drone);
        CombatDroneScreensBuilder.Button(UiKit.Canvas("Home"));
        CombatDroneScreensBuilder.PopUp();
    }

    /// <summary>Opens the stage afresh, as the next level does.</summary>
    private void Open()
    {
        game.Host.LoadScene(Stage);
        game.Host.RunFrames(2);
    }

    /// <summary>
    /// Calls the step that counts a level directly instead of playing to a win. Each call uses up
    /// one level of the drone: a fresh claim holds 2, then 1, then 0.
    /// </summary>
    private void WinLevels(int count)
    {
        for (var i = 0; i < count; i++) CombatDroneActivation.Instance!.DroneUsedInLevel();
    }

    [Fact]
    public void The_first_claim_ever_is_free_and_the_claim_in_a_later_level_asks_for_a_video()
    {
        Assert.True(CombatDroneUI.Instance!.tryUIGameObject!.ActiveSelf, "the free try is offered");
        CombatDroneUI.Instance.DombatDroneButton();
        game.Host.RunFrames(2);
        Assert.True(Drone.ActiveSelf);
        Assert.Null(game.Network.Showing);
        Assert.Equal(PressAnswers.DroneReady, NoAdsTextPrompt.Instance!.SaidTitle);
        Assert.True(NoAdsTextPrompt.Instance.IsShowing, "the free claim says what it did");
        var saved = SavingLoadingManager.SavingData;
        Assert.True(saved.hasTriedCombatDrone);
        // A claim unlocks the drone with a count of 2, and the count runs down from there.
        Assert.Equal((true, 2), (saved.combatDroneUnlocked, saved.combatDroneLevelsUsed));

        // The pair is recorded after each win, to show that the unlock lasts through the first,
        // (true, 1), and ends with the second, (false, 0).
        var left = new List<(bool, int)>();
        for (var i = 0; i < 2; i++)
        {
            WinLevels(1);
            left.Add((saved.combatDroneUnlocked, saved.combatDroneLevelsUsed));
        }
        Assert.Equal(new[] { (true, 1), (false, 0) }, left);

        Open();
        Assert.False(Drone.ActiveSelf);
        Assert.False(CombatDroneUI.Instance.tryUIGameObject.ActiveSelf);
        // The video has to be ready before the button is pressed, so that the press has something
        // to show.
        game.Ads.LoadRewardAd();
        Assert.True(game.RunUntil(() => game.Ads.RewardedVideoReady));
        CombatDroneUI.Instance.DombatDroneButton();
        Assert.True(game.RunUntil(() => game.Network.Showing is not null, 30), "the second claim asks for a video");
        Assert.False(Drone.ActiveSelf, "nothing before the video has been watched");
        Assert.True(game.RunUntil(() => Drone.ActiveSelf, 300), "the watched video brings the drone");
    }

    [Fact]
    public void A_drone_still_here_comes_back_at_the_next_level_and_a_claim_then_keeps_its_count()
    {
        CombatDroneUI.Instance!.DombatDroneButton();
        game.Host.RunFrames(2);
        WinLevels(1);

        Open();
        Assert.True(Drone.ActiveSelf, "the drone joins the hero at the start of its second level");
        Assert.False(CombatDroneUI.Instance.combatDroneCanvas!.ActiveSelf);
        // Claiming with one level left must not refill the count: it stays at 1 and does not go
        // back to 2.
        CombatDroneActivation.Instance!.ActivateCombateDrone();
        Assert.Equal(1, SavingLoadingManager.SavingData.combatDroneLevelsUsed);
    }

    [Fact]
    public void A_lost_level_counts_nothing()
    {
        CombatDroneUI.Instance!.DombatDroneButton();
        game.Host.RunFrames(2);
        // Losing goes through the game state alone, and the count of 2 must still be there after
        // the reload.
        GameStateManager.Instance!.GameLoose();
        Open();
        Assert.Equal((true, 2), (SavingLoadingManager.SavingData.combatDroneUnlocked, SavingLoadingManager.SavingData.combatDroneLevelsUsed));
    }

    [Fact]
    public void The_free_pop_up_holds_the_level_until_its_claim_starts_it_with_the_drone()
    {
        var popUp = DroneRVPopUp.Instance!;
        var state = GameStateManager.Instance!;
        popUp.InitialiseCombatDronePopUp();
        // Four seconds is well past the moment when the video version shows its continue button,
        // so a missing button here belongs to the free offer and is not just late.
        game.Host.RunSeconds(4f);
        Assert.True(popUp.dronePopUpPanel!.ActiveSelf);
        Assert.True(popUp.noRVVersion!.ActiveSelf);
        Assert.False(popUp.RVVersion!.ActiveSelf);
        Assert.False(popUp.continueButton!.ActiveSelf, "the free offer has no way round it");
        Assert.False(state.GameIsPlaying());
        Assert.True(game.Host.LogContains("PLayer Has combat drone False"));

        popUp.ClaimDroneBTN();
        // Checked with no frame run in between: the claim starts the level and brings the drone
        // within the call itself.
        Assert.True(state.GameIsPlaying());
        Assert.True(Drone.ActiveSelf);
        Assert.False(popUp.dronePopUpPanel.ActiveSelf);
        Assert.True(SavingLoadingManager.SavingData.hasTriedCombatDrone);
        Assert.Null(game.Network.Showing);
    }

    [Fact]
    public void After_the_free_try_the_pop_up_offers_a_video_and_a_way_on_without_the_drone_after_two_seconds()
    {
        // Set by hand to skip the free claim, which makes the pop-up choose its video version.
        SavingLoadingManager.SavingData.hasTriedCombatDrone = true;
        var popUp = DroneRVPopUp.Instance!;
        var state = GameStateManager.Instance!;
        popUp.InitialiseCombatDronePopUp();
        game.Host.RunSeconds(1.1f);
        Assert.True(popUp.RVVersion!.ActiveSelf);
        Assert.False(popUp.continueButton!.ActiveSelf);
        // The button is still hidden at 1.1 s and must show by 3.2 s, which brackets its
        // two-second delay after the panel appears.
        game.Host.RunSeconds(2.1f);
        Assert.True(popUp.continueButton.ActiveSelf);
        Assert.False(state.GameIsPlaying());

        popUp.LoseItBTN();
        Assert.True(state.GameIsPlaying());
        Assert.False(Drone.ActiveSelf);
        Assert.False(popUp.dronePopUpPanel!.ActiveSelf);
    }

    [Fact]
    public void The_dialogue_closing_hands_the_start_to_the_pop_up_unless_the_drone_is_here()
    {
        var dialogue = new SceneObject("Dialogue").AddComponent<DialougeSystemManager>();
        dialogue.CloaseDialouge();
        // Closing the dialogue must not start play by itself. With the drone off, the pop-up takes
        // over and its panel is up 1.2 s later.
        Assert.False(GameStateManager.Instance!.GameIsPlaying());
        game.Host.RunSeconds(1.2f);
        Assert.True(DroneRVPopUp.Instance!.dronePopUpPanel!.ActiveSelf);
    }
}
