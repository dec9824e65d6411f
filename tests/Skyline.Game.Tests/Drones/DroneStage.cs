using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Drones;
using Skyline.Game.Tests.Enemies;

namespace Skyline.Game.Tests.Drones;

/// <summary>The fight stage without gravity, with the stand-in hero at the origin, and drones made on it from their real templates.</summary>
internal sealed class DroneStage : IDisposable
{
    public CombatStage Combat { get; } = new();
    public HeadlessHost Host => Combat.Host;

    /// <summary>Makes a drone at a point and runs until it and its health are set up.</summary>
    public T Spawn<T>(Template template, Vector3 at, bool hover = true) where T : Drone
    {
        var drone = template.Instantiate(null, at, null).GetComponent<T>()!;
        if (!hover) drone.GetComponent<HoveringTracking>()!.Enabled = false;
        Assert.True(Host.RunUntil(() => drone.initialised && drone.enemyHealth is { initialised: true }, 30), "the drone never got ready");
        return drone;
    }

    public int BulletsInUse => CombatStage.InUse(Combat.Pool.droneBulletPool);
    public int RocketsInUse => CombatStage.InUse(Combat.Pool.rocketBulletPool);

    public void Dispose() => Combat.Dispose();
}
