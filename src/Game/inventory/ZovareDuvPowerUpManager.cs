using Skyline.Engine;
using Skyline.Game.Hero;

namespace Skyline.Game.Inventory;

/// <summary>The power-up the hero has on: its trail follows the hero and the fist's hits use its punch effect.</summary>
public sealed class ZovareDuvPowerUpManager : Singleton<ZovareDuvPowerUpManager>
{
    public PowerUp? currentPowerUp;
    public InventoryTrailsSpawner? trails;

    /// <summary>Taken on waking, so the fist finds one when it equips its punch effect in its own start.</summary>
    protected override void OnSingletonAwake() => currentPowerUp ??= PlayerInventory.Instance?.currentPowerUp;

    /// <summary>Taken again once the scene's catalogue has resolved the saved selection, and handed to the fist.</summary>
    protected override void Start()
    {
        if (IsDuplicate) return;
        if (PlayerInventory.Instance?.currentPowerUp is { } selected) currentPowerUp = selected;
        trails?.ApplyEffect();
        PunchCollider.Instance?.EquipPunchEffect();
    }

    /// <summary>Makes the power-up the one worn and renews the trail; the selection is not touched.</summary>
    public void ApplyPowerUp(PowerUp powerUp)
    {
        currentPowerUp = powerUp;
        trails?.ApplyEffect();
    }

    /// <summary>The hit effect the hero's punches use now; null keeps the plain one.</summary>
    public Template? PunchEffect() => currentPowerUp?.punchEffect;
}
