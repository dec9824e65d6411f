using System.Collections;
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Drones;

/// <summary>
/// The drone button on the level's screen: the first press ever brings the drone for free (a marker invites it),
/// later ones for a rewarded video. The button goes once the drone is here.
/// </summary>
public sealed class CombatDroneUI : Singleton<CombatDroneUI>
{
    public const string VideoPlacement = "CombatDroneRV";

    public SceneObject? combatDroneCanvas;
    public SceneObject? tryUIGameObject;
    public bool hasTriedCombatDrone;

    protected override void Start()
    {
        if (IsDuplicate) return;
        LoadData();
        tryUIGameObject?.SetActive(!hasTriedCombatDrone);
    }

#if DEBUG
    /// <summary>A debugging aid: K brings the drone without a video.</summary>
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.K)) ActiveCombatDone();
    }
#endif

    /// <summary>At the start of a level the player already has the drone for: it is switched on and the button goes.</summary>
    public void InitilialiseCombatDrone()
    {
        if (CombatDroneActivation.Instance is not { combatDroneUnlocked: true } activation) return;
        activation.ActivateCombateDrone();
        combatDroneCanvas?.SetActive(false);
    }

    public void DombatDroneButton()
    {
        AudioLibraryGame.Instance?.PlaySound("ButtonClick");
        StartRoutine(CombatDroneRV());
    }

    public IEnumerator CombatDroneRV()
    {
        yield return WaitForEndOfFrame.Instance;
        LoadData();
        if (!hasTriedCombatDrone)
        {
            ActiveCombatDone();
            hasTriedCombatDrone = true;
            tryUIGameObject?.SetActive(false);
            SaveData();
            ConfirmFreeClaim();
            yield break;
        }
        AnalyticsEvents.Instance?.RewardVideoClicked(VideoPlacement);
        if (AdsManager.Instance is null)
        {
            ActiveCombatDone();
            yield break;
        }
        if (!AdsManager.RequestRewardedVideo(AttachRewardToVideoListener)) NoAdsTextPrompt.Instance?.PlayAdsTextPropmt();
    }

    public void AttachRewardToVideoListener() => ActiveCombatDone();

    /// <summary>The free drone comes without a video, so its button's going away is said to be a claim.</summary>
    public static void ConfirmFreeClaim() =>
        NoAdsTextPrompt.Instance?.Confirm(PressAnswers.DroneReady, PressAnswers.DroneHint(CombatDroneActivation.LevelsPerClaim));

    public void ActiveCombatDone()
    {
        AdsManager.Instance?.RV_AttackDrone();
        ShowCombatDrone();
    }

    public void ShowCombatDrone()
    {
        CombatDroneActivation.Instance?.ActivateCombateDrone();
        combatDroneCanvas?.SetActive(false);
    }

    public void LoadData() => hasTriedCombatDrone = SavingLoadingManager.SavingData.hasTriedCombatDrone;

    public void SaveData()
    {
        SavingLoadingManager.SavingData.hasTriedCombatDrone = hasTriedCombatDrone;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
