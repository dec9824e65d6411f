namespace Skyline.Game.Drones;

/// <summary>The rotor drone: two homing rockets, a second apart.</summary>
public sealed class HelicopterDrone : Drone
{
    protected override void Fire(ShootingMechanic gun) => gun.ShootDoubleRocket(2);
}
