namespace Skyline.Game.Drones;

/// <summary>The round-eyed drone: ten bullets sprayed round about it.</summary>
public sealed class OwlDrone : Drone
{
    protected override void Fire(ShootingMechanic gun) => gun.ShootScatterGun();
}
