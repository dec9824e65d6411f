using Skyline.Game.Services;

namespace Skyline.Game.Drones;

/// <summary>
/// The armoured drone: a three-bullet spread, a body that stays drawn off screen, and a death that buzzes the
/// hand at once and then goes quietly.
/// </summary>
public sealed class ToughDrone : Drone
{
    protected override bool HidesOffScreen => false;

    protected override void Fire(ShootingMechanic gun) => gun.ShootShotGun();

    public override void DestroyDrone()
    {
        HapticFeedBackManager.Instance?.VibrationHit();
        base.DestroyDrone();
    }

    public override System.Collections.IEnumerator DestroyEnemey()
    {
        Explode();
        Skyline.Game.LevelGen.WaveTracker.Instance?.CheckIfLevelCompleted();
        yield return Removal;
        Remove();
    }
}
