namespace Skyline.Game.Core;

/// <summary>The win screen's multiplier gauge: a needle over zones that multiply the level reward.</summary>
public interface IRewardGauge
{
    /// <summary>The level's normal reward, already doubled while double rewards are on.</summary>
    int rewardAmount { get; }

    /// <summary>The normal reward times the zone the needle is over.</summary>
    int finalRewardAmount { get; }

    /// <summary>Sets up the reward (doubling it when double rewards are on) and lets the needle move.</summary>
    void InitialiseRewardAmount();

    /// <summary>Freezes the needle on its zone: the player asked for the multiplied reward.</summary>
    void StopMultiplierNow();
}
