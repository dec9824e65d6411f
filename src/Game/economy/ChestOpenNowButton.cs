using Skyline.Engine;

namespace Skyline.Game.Economy;

/// <summary>The stored chests' open-now button: one stored chest is opened at once for a video.</summary>
public sealed class ChestOpenNowButton : Component
{
    private bool going;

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
        var stored = ChestSlots.Instance?.chestSlotsFilled ?? Skyline.Game.Core.SavingLoadingManager.SavingData.chestSlotsFilled;
        ChestOpening.Go(stored > 0 ? ChestOpeningSource.StoredChest : ChestOpeningSource.None);
        Log("Player visited chest screen");
    }
}
