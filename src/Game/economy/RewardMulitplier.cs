using System.Globalization;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Services;

namespace Skyline.Game.Economy;

/// <summary>
/// The win screen's gauge: a needle swings to and fro over the x10, x5 and x2 zones and the text follows it with
/// the level reward multiplied by the zone under the needle; asking for the multiplied reward stops it there.
/// </summary>
public sealed class RewardMulitplier : Component, IRewardGauge
{
    /// <summary>The zones, left to right as the needle sees them (0 degrees is straight up; positive turns left).
    /// Every bound is exclusive: on a bound the text keeps its last value.</summary>
    public static readonly IReadOnlyList<(float From, float To, int Factor)> Zones = new[]
    {
        (31f, 56f, 2),
        (11f, 31f, 5),
        (-10.5f, 11f, 10),
        (-30.5f, -10.5f, 5),
        (-56f, -30.5f, 2),
    };

    public SceneObject? pointerPivot;
    public bool minusPointer;
    public float speed = 30f;
    public float range = 56f;
    public bool stopAnimation;
    public float currentAngle;
    public Text? scoreText;
    /// <summary>Coins a won level pays before the needle multiplies them.</summary>
    public const int LevelReward = 50;

    public int rewardAmount { get; set; } = LevelReward;
    public int finalRewardAmount { get; set; }
    public float angleCalulation;
    public bool initialised;

    protected override void Update()
    {
        if (!initialised) return;
        if (stopAnimation)
        {
            ShowAmountAt(angleCalulation);
            return;
        }
        angleCalulation = CalulcateAngle();
        ShowAmountAt(angleCalulation);
        if (angleCalulation > range) minusPointer = true;
        else if (angleCalulation < -range) minusPointer = false;
        if (pointerPivot is not null) pointerPivot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angleCalulation * MathF.PI / 180f);
    }

    public void InitialiseRewardAmount()
    {
        initialised = false;
        rewardAmount = DoubledIfOffered(rewardAmount);
        initialised = true;
    }

    /// <summary>Twice the amount while the double-rewards offer runs.</summary>
    public static int DoubledIfOffered(int amount) => DoubleRewardManager.Instance is { doubleRewards: true } ? amount * 2 : amount;

    public void StopMultiplierNow()
    {
        AdsManager.Instance?.RV_PlayerUsedMultiplier();
        stopAnimation = true;
    }

    public int GetRewardAmount() => rewardAmount;
    public int GetNormalRewardAmount() => rewardAmount;
    public int GetMultipliedRewardAmount() => finalRewardAmount;

    public float CalulcateAngle()
    {
        currentAngle += (minusPointer ? -1f : 1f) * Time.DeltaTime * speed;
        return currentAngle;
    }

    /// <summary>The factor of the zone under the angle; null on a bound or past the gauge's ends.</summary>
    public static int? FactorAt(float angle)
    {
        foreach (var (from, to, factor) in Zones)
            if (angle > from && angle < to) return factor;
        return null;
    }

    /// <summary>Puts the reward at that angle in the text; on a bound the last amount stays.</summary>
    public void ShowAmountAt(float angle)
    {
        if (FactorAt(angle) is not { } factor) return;
        finalRewardAmount = (int)(rewardAmount * (float)factor);
        if (scoreText is not null) scoreText.Content = "+" + finalRewardAmount.ToString(CultureInfo.InvariantCulture);
    }
}
