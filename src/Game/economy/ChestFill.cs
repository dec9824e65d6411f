using System.Collections;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Economy;

/// <summary>
/// The chest fill: a chest silhouette that fills over four visits and, when full, stores one chest in the slots.
/// With three chests stored it stands still and says the slots are full.
/// </summary>
public sealed class ChestFill : FillMeter
{
    public const int Steps = 4;
    public const float PopDelay = 1f;
    public const float StoreDelay = 0.5f;

    public Image? fillImage;
    public SceneObject? chestSilohette;
    public SceneObject? chestImage;
    public SceneObject? slotsFullText;
    public ScalePopDownCO? scalePopDownCO;
    public bool chestFillDisabled;
    public int chestSlotsFull;

    /// <summary>The full meter's chest is in the slots (once per fill).</summary>
    public bool ChestStored { get; private set; }

    public ChestFill() : base(Steps) { }

    protected override Image? FillImage => fillImage;

    protected override bool PrepareMeter()
    {
        chestSlotsFull = SavingLoadingManager.SavingData.chestSlotsFilled;
        if (chestSlotsFull < ChestSlots.Capacity) return true;
        DisableChstImage();
        return false;
    }

    public void DisableChstImage()
    {
        chestSilohette?.SetActive(false);
        chestImage?.SetActive(false);
        slotsFullText?.SetActive(true);
        Log("Chest Filled in chest fill " + (chestFillDisabled ? "True" : "False"));
        chestFillDisabled = true;
    }

    protected override IEnumerator FullMeterRoutine()
    {
        if (chestFillDisabled) yield break;
        ChestFillScreen.Instance?.ShowConfetti();
        AudioLibraryGame.Instance?.PlaySound("CrowdCheer");
        yield return new WaitForSeconds(PopDelay);
        scalePopDownCO?.ScaleDownObject();
        yield return new WaitForSeconds(StoreDelay);
        ShowReward();
        NextChest();
    }

    /// <summary>The chest gone to its slot, the meter's place shows the next one to fill, empty, or that the slots are
    /// full, so the screen's top never stands empty.</summary>
    private void NextChest()
    {
        if (fillImage is not null) fillImage.FillAmount = 0f;
        if (SavingLoadingManager.SavingData.chestSlotsFilled >= ChestSlots.Capacity) DisableChstImage();
        scalePopDownCO?.ScaleBackUp();
    }

    /// <summary>Stores the full meter's chest and empties the meter, in one save; a second call does nothing.</summary>
    public void ShowReward()
    {
        if (ChestStored) return;
        ChestStored = true;
        Log("This happened");
        KeepCounter(0);
        if (ChestFillScreen.Instance is { } screen) screen.ShowReward();
        else
        {
            var record = SavingLoadingManager.SavingData;
            record.chestSlotsFilled = Math.Min(ChestSlots.Capacity, record.chestSlotsFilled + 1);
        }
        SaveData();
    }

    /// <summary>A video fills the meter at once; it then pays as if filled by visits.</summary>
    public void OpenNow()
    {
        if (giveReward || chestFillDisabled) return;
        if (!AdsManager.RequestRewardedVideo(FillAtOnce))
        {
            NoAdsTextPrompt.Instance?.PlayAdsTextPropmt();
            return;
        }
        AdsManager.Instance?.RV_OpenChest();
    }
}
