namespace Skyline.Game.Economy;

/// <summary>The home screen's critical upgrade.</summary>
public sealed class CriticalStatButtonUI : StatButtonUI
{
    public override StatUpgrade Stat => StatUpgrades.Critical;
}
