using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Economy;

/// <summary>
/// The chest fill's open-now button. A fill that has just filled here opens the chest it stores; an unfinished
/// fill opens a chest with its progress instead, and the stored chests stay.
/// </summary>
public sealed class OpenChestFillChestButton : Component
{
    public ChestFill? chestFill;
    public int chestSlotsFilled;

    private bool going;

    protected override void Start() => chestSlotsFilled = SavingLoadingManager.SavingData.chestSlotsFilled;

    public void OpenChest()
    {
        if (!going) ChestOpening.Request(AttachRewardToVideoListener);
    }

    public void AttachRewardToVideoListener()
    {
        if (going || !IsAlive) return;
        going = true;
        GoToChestOpeningScreen();
    }

    public void GoToChestOpeningScreen()
    {
        var justFilled = chestFill is { giveReward: true } || chestFill is { chestFillDisabled: true };
        // A fill still on its way to the slots stores its chest first, so the chest opened is the one it earned.
        if (chestFill is { giveReward: true, ChestStored: false } filling) filling.ShowReward();
        var stored = SavingLoadingManager.SavingData.chestSlotsFilled;
        ChestOpening.Go(justFilled ? (stored > 0 ? ChestOpeningSource.StoredChest : ChestOpeningSource.None) : ChestOpeningSource.UnfinishedFill);
    }
}
