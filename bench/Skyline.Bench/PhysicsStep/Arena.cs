using System.Numerics;

namespace Skyline.Bench.PhysicsStep;

/// <summary>
/// The scene both runs simulate: a walled floor and bodies of mixed shapes dropped in a loose grid so they
/// tumble into a pile, and the rays cast down into it in every step. Everything comes from one seed, so both
/// runs see the same bodies and the same rays.
/// </summary>
internal sealed class Arena
{
    public const int BodyCount = 300;
    public const int RaysPerStep = 50;
    public const int WarmUpSteps = 100;
    public const int MeasuredSteps = 500;
    public const float Step = 0.02f;
    private const int RayPool = RaysPerStep * 16;

    /// <summary>The bodies' drag, per second, linear and turning: both runs give them the same, so they simulate the same pile.</summary>
    public const float Drag = 0f;
    public const float AngularDrag = 0.05f;

    private readonly BodyPlan[] bodies = new BodyPlan[BodyCount];
    private readonly (Vector3 Origin, Vector3 Direction)[] rays = new (Vector3, Vector3)[RayPool];

    public Arena(int seed)
    {
        var random = new Random(seed);
        float Jitter(float amount) => (float)(random.NextDouble() * 2.0 - 1.0) * amount;
        for (var i = 0; i < BodyCount; i++)
        {
            var column = i % 10;
            var row = i / 10 % 10;
            var layer = i / 100;
            var position = new Vector3(-6.75f + column * 1.5f + Jitter(0.1f), 1.5f + layer * 1.6f, -6.75f + row * 1.5f + Jitter(0.1f));
            var rotation = Quaternion.Normalize(Quaternion.CreateFromYawPitchRoll(Jitter(1f), Jitter(0.5f), Jitter(0.5f)));
            bodies[i] = (i % 3) switch
            {
                0 => new BodyPlan(ShapeKind.Box, position, rotation, new Vector3(0.7f + Jitter(0.1f), 0.7f + Jitter(0.1f), 0.7f + Jitter(0.1f)), 1f),
                1 => new BodyPlan(ShapeKind.Sphere, position, rotation, new Vector3(0.4f + Jitter(0.05f), 0f, 0f), 1f),
                _ => new BodyPlan(ShapeKind.Capsule, position, rotation, new Vector3(0.25f, 1.1f + Jitter(0.1f), 0f), 1f),
            };
        }
        for (var i = 0; i < RayPool; i++)
            rays[i] = (new Vector3(Jitter(9f), 15f, Jitter(9f)), Vector3.Normalize(new Vector3(Jitter(0.3f), -1f, Jitter(0.3f))));
    }

    public IReadOnlyList<BodyPlan> Bodies => bodies;

    /// <summary>The floor (top at y = 0) and four walls around a 20 by 20 yard.</summary>
    public static IReadOnlyList<(Vector3 Position, Vector3 Size)> Walls { get; } = new[]
    {
        (new Vector3(0f, -0.5f, 0f), new Vector3(22f, 1f, 22f)),
        (new Vector3(-10.5f, 5f, 0f), new Vector3(1f, 10f, 22f)),
        (new Vector3(10.5f, 5f, 0f), new Vector3(1f, 10f, 22f)),
        (new Vector3(0f, 5f, -10.5f), new Vector3(22f, 10f, 1f)),
        (new Vector3(0f, 5f, 10.5f), new Vector3(22f, 10f, 1f)),
    };

    public (Vector3 Origin, Vector3 Direction) Ray(int step, int index) => rays[(step * RaysPerStep + index) % RayPool];
}
