using System.Collections;
using System.Globalization;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.UI;

namespace Skyline.Game.Economy;

/// <summary>One day of the daily-reward calendar: ticked once claimed, lit up and pulsing when it is today's.</summary>
public sealed class DailyReward : Component
{
    /// <summary>The glow behind today's reward.</summary>
    public Image? shineSelection;

    /// <summary>The band with the day's name; it takes the bright colour on today's reward.</summary>
    public Image? header;

    public Colour selectedHeader = new(255, 148, 28);
    public Colour unselectedHeader = new(70, 52, 130);
    public int rewardAmount;

    /// <summary>The tick over a day already claimed.</summary>
    public SceneObject? claimedGO;

    public Text? rewardText;
    public MarkerPulseAnimation? pulseAnimation;
    public bool claimed;
    public bool selected;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public IEnumerator InitialiseReward(bool claimed, bool selected)
    {
        this.claimed = claimed;
        this.selected = selected;
        claimedGO?.SetActive(claimed);
        if (header is not null) header.Colour = selected ? selectedHeader : unselectedHeader;
        shineSelection?.SceneObject.SetActive(selected);
        if (selected) Pulse();
        else pulseAnimation?.StopPulse();
        yield return null;
        if (rewardText is not null) rewardText.Content = "+" + rewardAmount.ToString(CultureInfo.InvariantCulture);
    }

    public void Pulse() => pulseAnimation?.StartPulse();
}
