namespace Skyline.Game.Drones;

/// <summary>The winged drone: two wasp rockets, a second apart.</summary>
public sealed class WaspDrone : Drone
{
    protected override void Fire(ShootingMechanic gun) => gun.ShootDoubleRocketWasp(2);
}
