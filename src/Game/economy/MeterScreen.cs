using System.Collections;
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Economy;

/// <summary>
/// A fill meter's screen: the meter view, then the prize view; the claim button comes after a moment and continue
/// after another, and continue goes on to the chest room when the keys are all found, else to the next level.
/// </summary>
public abstract class MeterScreen<T> : Singleton<T> where T : MeterScreen<T>
{
    public const float ClaimButtonDelay = 1.2f;
    public const float ContinueButtonDelay = 0.8f;

    public SceneObject? chestCanvas;
    public SceneObject? rewardCanvas;
    public SceneObject? confetti1;
    public SceneObject? confetti2;
    public SceneObject? ClaimButton;
    public SceneObject? RewardButton;
    public SceneObject? continueButton;

    /// <summary>The screen is on its way out; no second way out is taken.</summary>
    protected bool Leaving { get; private set; }

    protected override void Start()
    {
        if (IsDuplicate) return;
        StartRoutine(RevealButtons());
    }

    private IEnumerator RevealButtons()
    {
        yield return new WaitForSeconds(ClaimButtonDelay);
        ClaimButton?.SetActive(true);
        yield return new WaitForSeconds(ContinueButtonDelay);
        continueButton?.SetActive(true);
    }

    public void ShowConfetti()
    {
        confetti1?.SetActive(true);
        confetti2?.SetActive(true);
    }

    public abstract void ShowReward();

    /// <summary>Settles what leaving passes over (the gift's prize is declined); nothing by default.</summary>
    protected virtual void OnLeave() { }

    public void Continue()
    {
        if (Leaving) return;
        Leaving = true;
        OnLeave();
        AudioLibraryGame.Instance?.PlaySound("ButtonContinue");
        BetweenLevels.Leave(Screen, RouteState.Now(RewardMeterSetting.AfterWin));
    }

    public void ContinueNoAds()
    {
        Leaving = true;
        BetweenLevels.Leave(Screen, RouteState.Now(RewardMeterSetting.AfterWin), advertAllowed: false);
    }

    /// <summary>The scene this meter's screen is, whose ways on the table between levels gives.</summary>
    protected abstract string Screen { get; }

    protected void MarkLeaving() => Leaving = true;
}
