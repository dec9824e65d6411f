/*
 * Forwards calls from game code to the running engine's physics world and holds no state of its
 * own. Callers go through World, so gravity and ignored pairs live in that world. Only the ray
 * cast taking an origin and a direction adds a check before forwarding.
 */
using System.Numerics;

namespace Skyline.Engine.Physics;

/// <summary>The running engine's physics world, for game code (like <see cref="Time"/> for timing).</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>
    /// Install returns the system already added or adds a new one, so the first use of physics
    /// creates the world.
    /// </summary>
    public static PhysicsWorld World => PhysicsWorld.Install(EngineRuntime.Require());

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Raycast(ray, out hit, maxDistance, layerMask);

    /// <summary>A direction of length 0.00001 or less points nowhere and hits nothing.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        // Compares squared lengths: 1e-10 is 0.00001 squared, so no root is needed.
        if (direction.LengthSquared() <= 1e-10f)
        {
            hit = default;
            return false;
        }
        return World.Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);
    }

    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => World.IgnoreLayerCollision(a, b, ignore);

    public static bool GetIgnoreLayerCollision(int a, int b) => World.GetIgnoreLayerCollision(a, b);

    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => World.IgnoreCollision(a, b, ignore);

    public static bool GetIgnoreCollision(Collider a, Collider b) => World.GetIgnoreCollision(a, b);
}
