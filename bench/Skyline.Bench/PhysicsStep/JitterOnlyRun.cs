/*
 * Simulates the arena directly in Jitter2 and times the ray casts plus one world step, the
 * baseline for the engine's overhead ratio. Measure builds static walls and moving bodies from the
 * same plans as BridgeRun, then records the steps after the warm-up.
 */
using System.Diagnostics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Skyline.Engine.Physics;

namespace Skyline.Bench.PhysicsStep;

/// <summary>The arena in the physics library alone: its own bodies and shapes, ray casts without filters.</summary>
internal static class JitterOnlyRun
{
    public static StepTimings Measure(Arena arena)
    {
        // Deactivation is off so that settled bodies go on costing time, as in BridgeRun.
        using var world = new World { AllowDeactivation = false, NarrowPhaseFilter = null };
        foreach (var (position, size) in Arena.Walls)
        {
            var wall = world.CreateRigidBody();
            wall.AddShape(new BoxShape(size.X, size.Y, size.Z));
            wall.Position = new JVector(position.X, position.Y, position.Z);
            wall.MotionType = MotionType.Static;
        }
        foreach (var plan in arena.Bodies)
        {
            var body = world.CreateRigidBody();
            // Jitter2 takes a capsule's cylinder length without the caps, while the plan holds the
            // full height: 1.1 with radius 0.25 becomes 1.1 - 0.5 = 0.6.
            body.AddShape(plan.Kind switch
            {
                ShapeKind.Box => new BoxShape(plan.Size.X, plan.Size.Y, plan.Size.Z),
                ShapeKind.Sphere => new SphereShape(plan.Size.X),
                _ => new CapsuleShape(plan.Size.X, plan.Size.Y - 2f * plan.Size.X),
            });
            body.Position = new JVector(plan.Position.X, plan.Position.Y, plan.Position.Z);
            body.Orientation = new JQuaternion(plan.Rotation.X, plan.Rotation.Y, plan.Rotation.Z, plan.Rotation.W);
            // Set after AddShape, which by default recomputes the mass from the shapes and would
            // overwrite it.
            body.SetMassInertia(plan.Mass);
            // The arena's drags are per second, so the engine's own conversion turns them into
            // per-step damping, linear first, then angular.
            body.Damping = (Rigidbody.StepDamping(Arena.Drag, Arena.Step), Rigidbody.StepDamping(Arena.AngularDrag, Arena.Step));
        }

        var timings = new StepTimings(Arena.MeasuredSteps);
        long allocatedBefore = 0;
        for (var step = 0; step < Arena.WarmUpSteps + Arena.MeasuredSteps; step++)
        {
            if (step == Arena.WarmUpSteps) allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < Arena.RaysPerStep; i++)
            {
                var (origin, direction) = arena.Ray(step, i);
                world.DynamicTree.RayCast(new JVector(origin.X, origin.Y, origin.Z), new JVector(direction.X, direction.Y, direction.Z),
                    null, null, out _, out _, out _);
            }
            // The false keeps the step on this thread, so the per-thread allocation count below
            // covers its work.
            world.Step(Arena.Step, false);
            var end = Stopwatch.GetTimestamp();
            if (step >= Arena.WarmUpSteps) timings.Add(start, end);
        }
        timings.AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return timings;
    }
}
