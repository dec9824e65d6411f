using Skyline.Engine;

namespace Skyline.Game.Enemies;

/// <summary>Marks the hostage's collider that a safe zone recognises.</summary>
public sealed class HostageTrigger : Component
{
    public Hostage? hostage;

    public void SafelyReleaseHostage(SceneObject safeZoneRotation) => hostage?.ReleaseHostageSafley(safeZoneRotation);
}
