namespace Skyline.Game.Economy;

/// <summary>The home screen's attack upgrade.</summary>
public sealed class AttackStatButtonUI : StatButtonUI
{
    public override StatUpgrade Stat => StatUpgrades.Attack;
}
