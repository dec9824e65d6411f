using System.Collections;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Economy;

/// <summary>
/// The gift box: it fills over five visits and, when full, bursts with confetti, shrinks away and shows its prize.
/// The meter is emptied only when the prize is claimed or passed over, so a game closed in between finds the gift
/// full again on the next visit.
/// </summary>
public sealed class ChestReward : FillMeter
{
    public const int Steps = 5;
    public const float ScaleDownDelay = 1f;
    public const float RevealDelay = 0.5f;
    public const string VideoPlacement = "OpenChestNowButtonRV";

    public Image? fillImage;
    public ScalePopDownCO? animator;

    public ChestReward() : base(Steps) { }

    protected override Image? FillImage => fillImage;

    protected override IEnumerator FullMeterRoutine()
    {
        GiftRewardManager.Instance?.ShowConfetti();
        AudioLibraryGame.Instance?.PlaySound("CrowdCheer");
        yield return new WaitForSeconds(ScaleDownDelay);
        animator?.ScaleDownObject();
        yield return new WaitForSeconds(RevealDelay);
        ShowReward();
    }

    public void ShowReward() => GiftRewardManager.Instance?.ShowReward();

    /// <summary>Empties the meter once its prize is settled, with whatever else the caller saves.</summary>
    public void SpendFill() => KeepCounter(0);

    public void OpenNow()
    {
        if (giveReward) return;
        AnalyticsEvents.Instance?.RewardVideoClicked(VideoPlacement);
        if (!AdsManager.RequestRewardedVideo(FillAtOnce))
        {
            NoAdsTextPrompt.Instance?.PlayAdsTextPropmt();
            return;
        }
        AdsManager.Instance?.RV_OpenChest();
    }
}
