using System.Collections;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;

namespace Skyline.Game.Economy;

/// <summary>
/// A meter that gains one step of the shared saved counter each time its screen opens and starts its full-meter
/// routine once the fill has caught up with a full counter. The counter is not capped: an unpaid full meter reads
/// past the total on its next visit.
/// </summary>
public abstract class FillMeter : Component
{
    public const float StepDelay = 0.5f;
    public const float FullAt = 0.95f;
    public const float FillSpeed = 2f;

    public int totalChestFillPercentage;
    public int chestFillPercentage;
    public float percentageFilled;
    public bool giveReward;

    protected FillMeter(int steps) => totalChestFillPercentage = steps;

    /// <summary>The image whose fill amount shows the progress.</summary>
    protected abstract Image? FillImage { get; }

    /// <summary>False to leave the meter standing (no step, no pay-out); the per-frame fill still runs.</summary>
    protected virtual bool PrepareMeter() => true;

    protected abstract IEnumerator FullMeterRoutine();

    protected override void Start()
    {
        LoadData();
        if (!PrepareMeter()) return;
        percentageFilled = Fraction();
        if (FillImage is not null) FillImage.FillAmount = percentageFilled;
        giveReward = false;
        StartRoutine(StepLater());
    }

    private IEnumerator StepLater()
    {
        yield return new WaitForSeconds(StepDelay);
        IncreasePercentage();
    }

    protected override void Update()
    {
#if DEBUG
        if (Input.GetKeyDown(Key.Alpha0)) chestFillPercentage = totalChestFillPercentage;
#endif
        percentageFilled = Fraction();
        if (FillImage is { } image) image.FillAmount += (Math.Min(percentageFilled, 1f) - image.FillAmount) * Math.Clamp(FillSpeed * Time.DeltaTime, 0f, 1f);
        ShowProgress();
        if (FillImage is { FillAmount: > FullAt } && !giveReward)
        {
            giveReward = true;
            StartRoutine(FullMeterRoutine());
        }
    }

    /// <summary>Shows the progress in words, where the meter has a label.</summary>
    protected virtual void ShowProgress() { }

    private float Fraction() => totalChestFillPercentage <= 0 ? 0f : (float)chestFillPercentage / totalChestFillPercentage;

    public void IncreasePercentage()
    {
        chestFillPercentage++;
        SaveData();
    }

    public void ResetChestFill()
    {
        chestFillPercentage = 0;
        SaveData();
    }

    /// <summary>The video's reward: the counter jumps to full and the meter pays out as if filled by visits.</summary>
    protected void FillAtOnce()
    {
        chestFillPercentage = totalChestFillPercentage;
        SaveData();
    }

    public void LoadData() => chestFillPercentage = SavingLoadingManager.SavingData.chestFillPercentage;

    public void SaveData()
    {
        SavingLoadingManager.SavingData.chestFillPercentage = chestFillPercentage;
        KeepOwnFields(SavingLoadingManager.SavingData);
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }

    /// <summary>Writes what a meter saves besides the shared counter, in the same save.</summary>
    protected virtual void KeepOwnFields(SavingModel record) { }

    /// <summary>Writes the counter into the record without saving, for a caller that saves it with other changes.</summary>
    protected void KeepCounter(int value)
    {
        chestFillPercentage = value;
        SavingLoadingManager.SavingData.chestFillPercentage = value;
    }
}
