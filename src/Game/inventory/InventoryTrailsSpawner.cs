using Skyline.Engine;

namespace Skyline.Game.Inventory;

/// <summary>The socket on the hero that holds the worn power-up's trail; rebuilding it swaps the old trail for the new.
/// The power-up manager builds it when it starts, and the hero's intro may rebuild it.</summary>
public sealed class InventoryTrailsSpawner : Singleton<InventoryTrailsSpawner>
{
    public Template? trailEffect;

    /// <summary>The socket's trail, null while it holds none.</summary>
    public SceneObject? Trail => Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null;

    public void ApplyEffect()
    {
        var trail = ZovareDuvPowerUpManager.Instance?.currentPowerUp?.playerTrail;
        if (trail is not null) trailEffect = trail;
        SkinLook.Attach(Transform, trail);
    }
}
