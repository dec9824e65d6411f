using System.Globalization;

namespace Skyline.Game.UI;

/// <summary>
/// The lines a press answers with when its answer is not a screen of its own: what a locked item is and how it is
/// won, why UNLOCK RANDOM will not roll, what the free drone did, that a video closed early paid nothing, what an
/// upgrade step that only lit a pip is worth.
/// </summary>
public static class PressAnswers
{
    public const string NotEnoughCoins = "NOT ENOUGH COINS";
    public const string AllOwned = "ALL OWNED";
    public const string AllOwnedHint = "Every item on this page is yours";
    public const string DroneReady = "COMBAT DRONE READY";
    public const string NoReward = "NO REWARD";
    public const string NoRewardHint = "The video was closed before its end";

    public static string Locked(string itemName) => itemName.ToUpperInvariant() + " IS LOCKED";

    public static string LockedHint(int price) => "UNLOCK RANDOM here can win it for " + Coins(price);

    public static string ShortHint(int price, int coins) => "UNLOCK RANDOM costs " + Coins(price) + ": you have " + Coins(coins);

    /// <summary>After a step that only lit a pip: what the stat gains, and when.</summary>
    public static string PipStep(int gain, string stat, int stepsLeft) =>
        "+" + Coins(gain) + " " + stat + (stepsLeft == 1 ? " AT THE NEXT STEP" : " IN " + Coins(stepsLeft) + " STEPS");

    public static string PipHint(int steps) => "Every " + Ordinal(steps) + " step raises the stat";

    public static string DroneHint(int levels) => "It fights beside you for " + levels.ToString(CultureInfo.InvariantCulture) + " won levels";

    private static string Ordinal(int n) => n switch
    {
        2 => "second",
        3 => "third",
        4 => "fourth",
        5 => "fifth",
        _ => n.ToString(CultureInfo.InvariantCulture) + "th",
    };

    private static string Coins(int amount) => amount.ToString(CultureInfo.InvariantCulture);
}
