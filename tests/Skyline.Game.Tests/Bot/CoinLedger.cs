using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Enemies;

namespace Skyline.Game.Tests.Bot;

/// <summary>
/// Keeps its own account of a run's coins, frame by frame, from what raises them: the level reward the win screen
/// leaves pending (paid when the flag clears), each hostage rescued (its own reward), any other gift (the daily
/// calendar, the chest room) and every spend. A payout or a rescue that moves the balance by anything but its own
/// amount is written down as a fault.
/// </summary>
public sealed class CoinLedger
{
    private readonly HashSet<Hostage> rescued = new();
    private readonly List<Hostage> hostages = new();
    private bool pending;
    private int pendingAmount;
    private int lastCoins;

    public CoinLedger()
    {
        var record = SavingLoadingManager.SavingData;
        Start = lastCoins = record.coins;
        pending = record.giveRewardsOnStart;
        pendingAmount = record.rewardsAmount;
    }

    public int Start { get; }
    public int PaidRewards { get; private set; }
    public int RewardsPaid { get; private set; }
    public int HostageRewards { get; private set; }
    public int Gifts { get; private set; }
    public int Spent { get; private set; }
    public List<string> Faults { get; } = new();

    public int Expected => Start + PaidRewards + HostageRewards + Gifts - Spent;

    /// <summary>Looks at the frame just run.</summary>
    public void Frame()
    {
        var rescuedNow = 0;
        hostages.Clear();
        SceneObject.FindObjectsOfType(hostages);
        foreach (var hostage in hostages)
            if (hostage.Rescuing && rescued.Add(hostage)) rescuedNow += hostage.hostageRewards;
        var record = SavingLoadingManager.SavingData;
        var change = record.coins - lastCoins;
        lastCoins = record.coins;
        var paid = 0;
        if (pending && !record.giveRewardsOnStart)
        {
            paid = pendingAmount;
            PaidRewards += paid;
            RewardsPaid++;
        }
        if (!pending && record.giveRewardsOnStart) pendingAmount = record.rewardsAmount;
        pending = record.giveRewardsOnStart;
        HostageRewards += rescuedNow;
        var rest = change - paid - rescuedNow;
        if ((paid > 0 || rescuedNow > 0) && rest != 0)
            Faults.Add($"the balance moved by {change} for a reward of {paid} and hostages worth {rescuedNow}");
        else if (rest > 0) Gifts += rest;
        else if (rest < 0) Spent -= rest;
    }
}
