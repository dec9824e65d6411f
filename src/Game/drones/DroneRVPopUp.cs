/*
 * Runs the combat drone offer from the pop-up's appearance to the button that lets the level
 * start. The saved flag hasTriedCombatDrone picks the branch both when the panel is shown and when
 * the claim button is pressed: false gives the drone at once, true asks for a rewarded video
 * first. The free claim sets and saves the flag, so later offers take the video branch. Claiming,
 * finishing the video path and declining each close the panel and call StartGameWithTextPrompt.
 */
using System.Collections;
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Drones;

/// <summary>
/// The offer of the combat drone when the opening dialogue closes: free the first time, for a video afterwards, when
/// a button to go on without it appears too. The level waits for one of the pop-up's buttons.
/// </summary>
public sealed class DroneRVPopUp : Singleton<DroneRVPopUp>
{
    public const float ShowDelay = 1f;
    public const float ContinueDelay = 2f;

    public SceneObject? dronePopUpPanel;
    public SceneObject? continueButton;
    public SceneObject? noRVVersion;
    public SceneObject? RVVersion;
    public bool hasTriedCombatDrone;

    private readonly WaitForSeconds showWait = new(ShowDelay);
    private readonly WaitForSeconds continueWait = new(ContinueDelay);

    /// <summary>Called by the dialogue as it closes, when the player does not have the drone.</summary>
    public void InitialiseCombatDronePopUp() => StartRoutine(ShowPopUp());

    public IEnumerator ShowPopUp()
    {
        // The flag is read before the wait, so the panel and a later button press both go by the
        // saved value.
        LoadData();
        yield return showWait;
        Log("PLayer Has combat drone " + (hasTriedCombatDrone ? "True" : "False"));
        // Hidden first, since only the video branch brings it back, ContinueDelay after the panel:
        // about 1 + 2 = 3 seconds from the start of this routine.
        continueButton?.SetActive(false);
        dronePopUpPanel?.SetActive(true);
        AudioLibraryGame.Instance?.PlaySound("MenuPopUp");
        if (hasTriedCombatDrone)
        {
            Log("Rv used already");
            noRVVersion?.SetActive(false);
            RVVersion?.SetActive(true);
            StartRoutine(ShowContinueButton());
        }
        else
        {
            noRVVersion?.SetActive(true);
            RVVersion?.SetActive(false);
        }
    }

    public IEnumerator ShowContinueButton()
    {
        yield return continueWait;
        continueButton?.SetActive(true);
    }

    public void ClaimDroneBTN()
    {
        Log("Combat Drone Button Pressed");
        AudioLibraryGame.Instance?.PlaySound("ButtonClick");
        // Tested before the flag is set below, so the first claim takes the free path and never
        // asks for a video.
        if (hasTriedCombatDrone)
        {
            StartRoutine(CombatDroneRV());
            return;
        }
        dronePopUpPanel?.SetActive(false);
        if (CombatDroneActivation.Instance is { } activation)
        {
            Log("This Exhists");
            activation.ActivateCombateDrone();
            GameStateManager.Instance?.StartGameWithTextPrompt(false);
            CombatDroneUI.ConfirmFreeClaim();
        }
        hasTriedCombatDrone = true;
        SaveData();
    }

    public IEnumerator CombatDroneRV()
    {
        yield return WaitForEndOfFrame.Instance;
        AnalyticsEvents.Instance?.RewardVideoClicked(CombatDroneUI.VideoPlacement);
        if (AdsManager.Instance is null) yield break;
        // The reward method is passed as a callback, and a false result shows the no-ads text
        // instead. The panel is left open here, so the player can still press a button.
        if (!AdsManager.RequestRewardedVideo(AttachRewardToVideoListener)) NoAdsTextPrompt.Instance?.PlayAdsTextPropmt();
    }

    public void AttachRewardToVideoListener()
    {
        Log("BUtton USed");
        dronePopUpPanel?.SetActive(false);
        if (CombatDroneActivation.Instance is not { } activation) return;
        activation.ActivateCombateDrone();
        CombatDroneUI.Instance?.combatDroneCanvas?.SetActive(false);
        GameStateManager.Instance?.StartGameWithTextPrompt(false);
    }

    public void LoseItBTN()
    {
        Log("Loose it button pressed");
        AudioLibraryGame.Instance?.PlaySound("ButtonClick");
        dronePopUpPanel?.SetActive(false);
        GameStateManager.Instance?.StartGameWithTextPrompt(false);
    }

    public void LoadData() => hasTriedCombatDrone = SavingLoadingManager.SavingData.hasTriedCombatDrone;

    public void SaveData()
    {
        // The flag must be in the shared data before SaveGame is invoked, and LoadData reads it
        // back from there.
        SavingLoadingManager.SavingData.hasTriedCombatDrone = hasTriedCombatDrone;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
