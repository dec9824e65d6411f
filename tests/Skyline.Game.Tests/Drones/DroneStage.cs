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

    /// <summary>Backs the camera off until both the hero at the origin and the point show: enemies fire only on screen.</summary>
    public void Watch(Vector3 at)
    {
        var camera = SceneObject.FindWithTag("MainCamera")!;
        var middle = at * 0.5f;
        camera.Transform.Position = middle + new Vector3(0f, 0f, 20f + 1.7f * at.Length());
        camera.Transform.LookAt(middle);
    }

    public int BulletsInUse => CombatStage.InUse(Combat.Pool.droneBulletPool);
    public int RocketsInUse => CombatStage.InUse(Combat.Pool.rocketBulletPool);

    public void Dispose() => Combat.Dispose();
}
