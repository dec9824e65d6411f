using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Economy;

/// <summary>The home screen's double-rewards offer: "24 HRS" to buy with a video, or the hours left while it runs.</summary>
public sealed class DoubleRewardButton : Singleton<DoubleRewardButton>
{
    public const string HoursLeftSuffix = " HRS LEFT";
    public const string OfferText = "24 HRS";

    public Button? doubleRewardsButton;
    public Text? countDownTimer;

    /// <summary>The offer's label, shown while it can be bought.</summary>
    public SceneObject? buttenText;

    /// <summary>The label shown while double rewards run.</summary>
    public SceneObject? doubleText;

    public void InitialiseButtonNow(bool active)
    {
        if (doubleRewardsButton is not null) doubleRewardsButton.Interactable = !active;
        if (countDownTimer is not null)
        {
            countDownTimer.Content = active
                ? (DoubleRewardManager.Instance?.GetTimeRemaining() ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture) + HoursLeftSuffix
                : OfferText;
        }
        doubleText?.SetActive(active);
        buttenText?.SetActive(!active);
    }

    public void DoubleRewardsButton() => DoubleRewardManager.Instance?.UseDoubleCoinsRVButton();
}
