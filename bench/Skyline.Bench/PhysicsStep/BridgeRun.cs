/*
 * Rebuilds the arena from engine objects and times whole frames, giving the engine's side of the
 * comparison with JitterOnlyRun. Measure sets up the walls, the bodies and a RayCaster, then runs
 * the warm-up and measured steps in one loop. The rays are cast from RayCaster's FixedUpdate, so
 * their cost falls inside the timed frame. Shapes, masses, drag and step length have to stay
 * matched with JitterOnlyRun, or the ratio compares different work.
 */
using System.Diagnostics;
using Skyline.Engine;
using Skyline.Engine.Physics;

namespace Skyline.Bench.PhysicsStep;

/// <summary>
/// The arena through the engine: scene objects with colliders and rigid bodies on a headless host, one fixed
/// step per frame, and a component casting the rays with a layer mask in its FixedUpdate. A step's cost is
/// the whole frame's: the component callbacks, the step, the callbacks of contacts and the interpolated
/// transforms.
/// </summary>
internal static class BridgeRun
{
    public static StepTimings Measure(Arena arena, out int touchingPairs)
    {
        // Frame length and fixed step are equal, which is what gives one physics step per frame.
        using var host = new HeadlessHost(new SceneCatalogue(), new HeadlessHostOptions { FrameDelta = Arena.Step });
        host.Runtime.FrameClock.FixedDeltaTime = Arena.Step;
        // Sleeping bodies would make later steps cheaper; JitterOnlyRun turns deactivation off as
        // well.
        PhysicsWorld.Install(host.Runtime).AllowSleeping = false;
        foreach (var (position, size) in Arena.Walls)
        {
            var wall = new SceneObject("Wall") { Layer = 6 };
            wall.Transform.Position = position;
            wall.AddComponent<BoxCollider>(b => b.Size = size);
        }
        foreach (var plan in arena.Bodies) AddBody(plan);
        var caster = new SceneObject("Rays").AddComponent<RayCaster>();
        // Must be set before the first RunFrame, since FixedUpdate reads it and it is null until
        // then.
        caster.Arena = arena;

        var timings = new StepTimings(Arena.MeasuredSteps);
        long allocatedBefore = 0;
        for (var step = 0; step < Arena.WarmUpSteps + Arena.MeasuredSteps; step++)
        {
            // Read once, at step 100, so the bytes cover the same steps 100 to 599 that are added
            // to the timings.
            if (step == Arena.WarmUpSteps) allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Runtime.RunFrame(Arena.Step);
            var end = Stopwatch.GetTimestamp();
            if (step >= Arena.WarmUpSteps) timings.Add(start, end);
        }
        timings.AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        touchingPairs = PhysicsWorld.Install(host.Runtime).TouchingPairCount;
        return timings;
    }

    private static void AddBody(BodyPlan plan)
    {
        var body = new SceneObject(plan.Kind.ToString()) { Layer = 8 };
        body.Transform.SetPositionAndRotation(plan.Position, plan.Rotation);
        switch (plan.Kind)
        {
            case ShapeKind.Box:
                body.AddComponent<BoxCollider>(b => b.Size = plan.Size);
                break;
            case ShapeKind.Sphere:
                body.AddComponent<SphereCollider>(s => s.Radius = plan.Size.X);
                break;
            default:
                body.AddComponent<CapsuleCollider>(c =>
                {
                    c.Radius = plan.Size.X;
                    c.Height = plan.Size.Y;
                });
                break;
        }
        body.AddComponent<Rigidbody>(r =>
        {
            r.Mass = plan.Mass;
            r.Drag = Arena.Drag;
            r.AngularDrag = Arena.AngularDrag;
        });
    }

    private sealed class RayCaster : Component
    {
        /// <summary>
        /// Clears bit 9 only; the walls on layer 6 and the bodies on layer 8 are not masked out.
        /// </summary>
        private static readonly int Mask = Physics.AllLayers & ~(1 << 9);
        /// <summary>
        /// Counts fixed steps from zero, in line with Measure's loop, so both runs cast the same
        /// rays. The pool of 800 repeats after 16 steps: step 17, index 3 is 853 % 800 = ray 53.
        /// </summary>
        private int step;

        public Arena Arena { get; set; } = null!;

        protected override void FixedUpdate()
        {
            for (var i = 0; i < Arena.RaysPerStep; i++)
            {
                var (origin, direction) = Arena.Ray(step, i);
                Physics.Raycast(new Ray(origin, direction), out _, float.PositiveInfinity, Mask);
            }
            step++;
        }
    }
}
