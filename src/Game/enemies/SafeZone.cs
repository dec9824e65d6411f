using Skyline.Engine;
using Skyline.Engine.Physics;

namespace Skyline.Game.Enemies;

/// <summary>A place on the roofs where a carried hostage that comes into it is set down safe.</summary>
public sealed class SafeZone : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<HostageTrigger>()?.hostage is { } hostage) hostage.ReleaseHostageSafley(SceneObject);
    }
}
