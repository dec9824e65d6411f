using System.Collections;
using System.Globalization;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Economy;

/// <summary>
/// The daily-reward calendar. Each time a level is prepared it checks whether a reward is due (the first at once,
/// each later one <see cref="nextRewardDelayTimeHRs"/> hours after the previous one fell due, eight in all); a due
/// reward follows the player into the next scene as the calendar panel, and its claim button pays the day's coins
/// into that scene's wallet.
/// </summary>
public sealed class DailyRewardManager : Singleton<DailyRewardManager>
{
    public const int LastRewardIndex = 7;
    public const float DestroyDelay = 2f;
    public const string PopUpSound = "MenuPopUp";
    public const string ClaimSound = "PositiveButtonClick";

    /// <summary>The calendar's days in order.</summary>
    public List<DailyReward> dailyRewards = new();

    /// <summary>The calendar panel's canvas, hidden until a due reward is shown.</summary>
    public SceneObject? thisCanvas;

    public MarkerPulseAnimation? markerPulseAnimation;

    /// <summary>Fades the whole calendar out after the claim.</summary>
    public CanvasGroup? calendarGroup;

    /// <summary>Pops the panel in when it is shown.</summary>
    public ScalePopUp? panelPopUp;

    /// <summary>Takes the panel away once the reward is claimed.</summary>
    public ScalePopDownCO? panelPopDown;

    public double nextRewardDelayTimeHRs = 15;
    public int rewardIndex;
    public bool showDailyRewards;
    public int rewardAmount;
    public string? previousDateTime;

    public const float HideLength = 0.45f;

    private bool displayRegistered;

    /// <summary>Called by the level generator once the next level is prepared.</summary>
    public void CheckDailyRewards()
    {
        LoadData();
        if (RestartWaitIfDateUnusable()) return;
        if (!IsRewardDue()) return;
        ActivateNextReward();
        SetPreivousDateTime();
    }

    /// <summary>Due on a new save; otherwise once the delay has passed since the last one fell due, up to the last day.
    /// A date that cannot be read or lies in the future makes nothing due.</summary>
    public bool IsRewardDue()
    {
        if (rewardIndex == 0) return true;
        if (rewardIndex < 0 || rewardIndex > LastRewardIndex || GetPreviousDateTime() is not { } previous) return false;
        return (Runtime.Clock.Now - previous).TotalHours >= nextRewardDelayTimeHRs;
    }

    /// <summary>
    /// A stored date that cannot be read, or one after now (the clock was put back), would hold the calendar until
    /// the clock caught up, perhaps for ever. The wait starts again from now instead: the next day falls due one
    /// delay later, and nothing is paid for the lost wait, so a clock moved to and fro never pays twice.
    /// </summary>
    private bool RestartWaitIfDateUnusable()
    {
        if (rewardIndex <= 0 || rewardIndex > LastRewardIndex) return false;
        if (GetPreviousDateTime() is { } previous && previous <= Runtime.Clock.Now) return false;
        Log($"DailyRewardManager: the last reward's date '{previousDateTime}' is unusable; the wait starts again now");
        SetPreivousDateTime();
        return true;
    }

    public void ActivateNextReward()
    {
        SceneObject.MarkPersistent();
        if (!displayRegistered)
        {
            SceneManager.SceneLoaded += DisplayRewardCalendar;
            displayRegistered = true;
        }
        showDailyRewards = true;
    }

    public void SetPreivousDateTime()
    {
        previousDateTime = Runtime.Clock.Now.ToString(CultureInfo.InvariantCulture);
        SaveData();
    }

    public DateTime? GetPreviousDateTime() =>
        DateTime.TryParse(previousDateTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var when) ? when : null;

    public void DisplayRewardCalendar(Scene scene) => StartRoutine(DisplayAfterLoad(scene.BuildIndex));

    private IEnumerator DisplayAfterLoad(int buildIndex)
    {
        LoadData();
        yield return WaitForEndOfFrame.Instance;
        if (buildIndex > 0 && showDailyRewards) InitialiseDailyRewards();
    }

    public void InitialiseDailyRewards()
    {
        StopDisplaying();
        if (rewardIndex < 0 || rewardIndex >= dailyRewards.Count) return;
        AudioLibraryGame.Instance?.PlaySound(PopUpSound);
        thisCanvas?.SetActive(true);
        markerPulseAnimation?.StartPulse();
        for (var i = 0; i < dailyRewards.Count; i++)
        {
            var day = dailyRewards[i];
            day.StartRoutine(day.InitialiseReward(claimed: i < rewardIndex, selected: i == rewardIndex));
        }
        rewardAmount = dailyRewards[rewardIndex].rewardAmount;
        rewardIndex++;
    }

    /// <summary>The claim button.</summary>
    public void GiveDailyRewardButton() => ClaimReward(rewardAmount);

    /// <summary>
    /// Pays <paramref name="amount"/> for the day on display, once. The day's end and the coins go into the save
    /// together, so closing the game while the coins fly neither loses the reward nor offers it again.
    /// </summary>
    public void ClaimReward(int amount)
    {
        if (!showDailyRewards || thisCanvas is not { ActiveSelf: true }) return;
        AudioLibraryGame.Instance?.PlaySound(ClaimSound);
        showDailyRewards = false;
        WriteRecord();
        var today = rewardIndex - 1;
        if (PlayerWallet.Instance is { } wallet)
            StartRoutine(wallet.GivePlayerDailyRewards(amount, today >= 0 && today < dailyRewards.Count ? dailyRewards[today].RectTransform : null));
        else
        {
            SavingLoadingManager.SavingData.coins += amount;
            SavingLoadingManager.Instance?.SaveGame?.Invoke();
        }
        StartRoutine(HideCalendar());
        SceneObject.Destroy(SceneObject, DestroyDelay);
    }

    /// <summary>The panel pops away while the whole calendar fades, so the level comes back smoothly.</summary>
    private IEnumerator HideCalendar()
    {
        // The claim button fades with the rest; a press on it on the way out would look taken and do nothing.
        if (calendarGroup is not null) calendarGroup.Interactable = false;
        if (panelPopDown is not null)
        {
            // A claim while the panel is still popping in: the pop-in lets go so the two do not pull against each other.
            if (panelPopUp is not null) panelPopUp.scaleUpComplete = true;
            panelPopDown.ScaleDownObject();
        }
        for (var t = 0f; t < HideLength; t += Time.UnscaledDeltaTime)
        {
            if (calendarGroup is not null) calendarGroup.Alpha = 1f - UiEasing.Smoothstep(t / HideLength);
            yield return null;
        }
        thisCanvas?.SetActive(false);
    }

    private void StopDisplaying()
    {
        if (!displayRegistered) return;
        SceneManager.SceneLoaded -= DisplayRewardCalendar;
        displayRegistered = false;
    }

    protected override void OnDestroy()
    {
        StopDisplaying();
        base.OnDestroy();
    }

    public void LoadData()
    {
        var record = SavingLoadingManager.SavingData;
        rewardIndex = record.rewardIndex;
        showDailyRewards = record.showDailyRewards;
        previousDateTime = record.previousDateTime;
    }

    public void SaveData()
    {
        WriteRecord();
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }

    private void WriteRecord()
    {
        var record = SavingLoadingManager.SavingData;
        record.rewardIndex = rewardIndex;
        record.showDailyRewards = showDailyRewards;
        record.previousDateTime = previousDateTime;
    }
}
