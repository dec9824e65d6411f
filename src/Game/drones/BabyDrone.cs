namespace Skyline.Game.Drones;

/// <summary>The small, quick drone: a three-bullet spread at the hero.</summary>
public sealed class BabyDrone : Drone
{
    protected override void Fire(ShootingMechanic gun) => gun.ShootShotGun();
}
