namespace Skyline.Game.Economy;

/// <summary>The home screen's health upgrade.</summary>
public sealed class HealthStatButtonUI : StatButtonUI
{
    public override StatUpgrade Stat => StatUpgrades.Health;
}
