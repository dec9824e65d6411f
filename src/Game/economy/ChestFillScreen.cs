namespace Skyline.Game.Economy;

/// <summary>The "ChestFillReward" screen: the chest fill over the three chest slots; a full fill stores a chest.</summary>
public sealed class ChestFillScreen : MeterScreen<ChestFillScreen>
{
    public ChestSlots? chestSlots;

    protected override string Screen => Core.SceneNames.ChestFillReward;

    /// <summary>One more stored chest, up to three, saved, and the slots redrawn.</summary>
    public override void ShowReward() => chestSlots?.IncrementChests();
}
