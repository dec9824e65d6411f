using System.Collections;
using Skyline.Engine;
using Skyline.Game.Services;

namespace Skyline.Game.Economy;

/// <summary>
/// The "GiftReward" screen: the gift box fills; when full its prize card replaces it, claimed for a video. A skin
/// prize moves on at once, a coin prize once its coins have landed.
/// </summary>
public sealed class GiftRewardManager : MeterScreen<GiftRewardManager>
{
    public const float CoinPrizeLeaveDelay = 3.2f;

    protected override string Screen => Core.SceneNames.GiftReward;

    public ChestReward? gift;
    public GiftRewardItem? prize;

    private bool claimed;

    public bool PrizeShown { get; private set; }

    public override void ShowReward()
    {
        PrizeShown = true;
        chestCanvas?.SetActive(false);
        ClaimButton?.SetActive(false);
        rewardCanvas?.SetActive(true);
        RewardButton?.SetActive(true);
    }

    /// <summary>The prize card's claim button: the prize for a rewarded video, or the no-video toast.</summary>
    public void ClaimReward()
    {
        if (claimed || Leaving || !PrizeShown) return;
        if (!AdsManager.RequestRewardedVideo(AttachRewardToVideoListener)) NoAdsTextPrompt.Instance?.PlayAdsTextPropmt();
    }

    public void AttachRewardToVideoListener()
    {
        if (claimed || !IsAlive || prize is null) return;
        claimed = true;
        MarkLeaving();
        RewardButton?.SetActive(false);
        continueButton?.SetActive(false);
        prize.ClaimReward(gift);
        StartRoutine(LeaveAfterClaim(prize.isSkinReward ? 0f : CoinPrizeLeaveDelay));
    }

    private IEnumerator LeaveAfterClaim(float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        ContinueNoAds();
    }

    /// <summary>Passing over a shown prize spends the gift; leaving before it shows keeps the meter as it is.</summary>
    protected override void OnLeave()
    {
        if (!PrizeShown || gift is null) return;
        gift.SpendFill();
        gift.SaveData();
    }
}
