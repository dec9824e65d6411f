/*
 * Prints how a basic robot's ragdoll follows its animation, for a person to read rather than for
 * the test to judge. It takes 12 × 6 = 72 samples a tenth of a second apart, each with the
 * animated and physical arm angles, the chest angle and the gun's hold target relative to the
 * robot.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Enemies;

namespace Skyline.Game.Tests.Enemies;

public class RobotProbeTests
{
    [Fact]
    public void Probe()
    {
        using var level = new RobotLevel(3, "basicEnemy");
        var robots = level.WaitForRobots(1);
        var r = robots[0];
        var bodies = new List<Rigidbody>();
        r.SceneObject.GetComponentsInChildren(bodies);
        for (var i = 0; i < 12; i++)
        {
            for (var k = 0; k < 6; k++)
            {
                var anim = r.Transform.Find("Animated")!.Find("ArmR")!;
                var arm = bodies.First(b => b.SceneObject.Name == "ArmR");
                // The label counts in sixes: t2.3 is sample 15, taken 1.5 seconds in. The chest
                // angle comes from the second body found, so it depends on the order of the
                // robot's children.
                Console.WriteLine($"t{i}.{k} anim {EulerDegrees.FromQuaternion(anim.Rotation).Z:0} phys {EulerDegrees.FromQuaternion(arm.Rotation).Z:0} chest {EulerDegrees.FromQuaternion(bodies[1].Rotation).Z:0} hold {r.GetComponent<Skyline.Game.Drones.Tracking>()!.holdTarget!.Transform.Position - r.Transform.Position}");
                level.Host.RunSeconds(0.1f);
            }
        }
    }
}
