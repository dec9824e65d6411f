using Skyline.Engine;

namespace Skyline.Game.Enemies;

/// <summary>Keeps the gun's aim target on this object. No shipped scene carries it; a gun that should keep aiming at a held object would.</summary>
public sealed class EnemyHoldTarget : Component
{
    public SceneObject? gunTarget;

    protected override void Update()
    {
        if (gunTarget is { IsAlive: true } target) target.Transform.Position = Transform.Position;
    }
}
