namespace Skyline.Game.Drones;

/// <summary>The drone with a launcher: one homing rocket a second after its wind-up.</summary>
public sealed class RocketDrone : Drone
{
    protected override void Fire(ShootingMechanic gun) => gun.ShootDoubleRocket(1);
}
