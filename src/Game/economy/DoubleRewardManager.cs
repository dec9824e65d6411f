using System.Collections;
using System.Globalization;
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Services;

namespace Skyline.Game.Economy;

/// <summary>
/// The 24-hour double-rewards offer: after one rewarded video every coin reward that reads
/// <see cref="doubleRewards"/> is doubled until the home screen is opened a day or more after the video.
/// </summary>
public sealed class DoubleRewardManager : Singleton<DoubleRewardManager>
{
    public const string VideoPlacement = "DoubleCoinsRV";

    /// <summary>Kept in the save record itself, so every payer reads the same flag, however the record was loaded.</summary>
    public bool doubleRewards
    {
        get => SavingLoadingManager.SavingData.doubleRewards;
        set => SavingLoadingManager.SavingData.doubleRewards = value;
    }

    public string? doubleRewardsPreviousDateTime;

    /// <summary>Whole hours left (the save's name for it), shown on the offer button.</summary>
    public int doubleRewardsElapsedTime;

    public double time24Hrs = 24;
    public double rewardTimer = 24;

    protected override bool PersistAcrossLoads => true;

    protected override void OnSingletonAwake() => LoadData();

    protected override void OnEnable() => SceneManager.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        if (IsDuplicate || IsDestroyed) return;
        LoadData();
        if (DoubleRewardButton.Instance is null) return;
        if (doubleRewards) CheckDate();
        else DoubleRewardButton.Instance.InitialiseButtonNow(false);
    }

    public bool CanDoubleReward() => doubleRewards;

    public int GetTimeRemaining() => doubleRewardsElapsedTime;

    public void TimeRemaining(double elapsedT) => doubleRewardsElapsedTime = (int)(time24Hrs - elapsedT);

    public void UseDoubleCoinsRVButton() => StartRoutine(DoubleCoinsRV());

    public IEnumerator DoubleCoinsRV()
    {
        yield return WaitForEndOfFrame.Instance;
        AnalyticsEvents.Instance?.RewardVideoClicked(VideoPlacement);
        if (AdsManager.Instance is null) ActivateDoubleCoins();
        else if (!AdsManager.RequestRewardedVideo(AttachRewardToVideoListener)) NoAdsTextPrompt.Instance?.PlayAdsTextPropmt();
    }

    public void AttachRewardToVideoListener() => ActivateDoubleCoins();

    public void ActivateDoubleCoins()
    {
        SetPreivousDateTime();
        AdsManager.Instance?.RV_DoubleCoinsHomeScreen();
        doubleRewards = true;
        doubleRewardsElapsedTime = (int)time24Hrs;
        SaveData();
        DoubleRewardButton.Instance?.InitialiseButtonNow(true);
    }

    public void ActivateDoubleRewards()
    {
        if (doubleRewards) CheckDate();
    }

    /// <summary>
    /// Ends the offer a day after the video. An activation time that cannot be read would keep the offer on for
    /// ever, so it ends the offer; one after now (the clock was put back) counts as the video being watched now,
    /// so the button never shows more than a day.
    /// </summary>
    public void CheckDate()
    {
        var now = Runtime.Clock.Now;
        if (GetPreviousDateTime() is not { } activated)
        {
            Log($"DoubleRewardManager: the activation time '{doubleRewardsPreviousDateTime}' cannot be read; the offer ends");
            doubleRewards = false;
            doubleRewardsElapsedTime = 0;
            SaveData();
            DoubleRewardButton.Instance?.InitialiseButtonNow(false);
            return;
        }
        var repaired = activated > now;
        if (repaired)
        {
            activated = now;
            SetPreivousDateTime();
        }
        var hours = (now - activated).TotalHours;
        TimeRemaining(hours);
        doubleRewards = hours < rewardTimer;
        if (repaired) SaveData();
        DoubleRewardButton.Instance?.InitialiseButtonNow(doubleRewards);
    }

    public DateTime? GetPreviousDateTime() =>
        DateTime.TryParse(doubleRewardsPreviousDateTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var when) ? when : null;

    public void SetPreivousDateTime() => doubleRewardsPreviousDateTime = Runtime.Clock.Now.ToString(CultureInfo.InvariantCulture);

    public void LoadData()
    {
        var record = SavingLoadingManager.SavingData;
        doubleRewardsPreviousDateTime = record.doubleRewardsPreviousDateTime;
        doubleRewardsElapsedTime = record.doubleRewardsElapsedTime;
    }

    public void SaveData()
    {
        var record = SavingLoadingManager.SavingData;
        record.doubleRewardsPreviousDateTime = doubleRewardsPreviousDateTime;
        record.doubleRewardsElapsedTime = doubleRewardsElapsedTime;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
