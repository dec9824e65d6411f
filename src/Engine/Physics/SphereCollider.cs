/*
 * Backs a collider with a ball: CreatePrimitive makes the proxy at a fixed size, and Resize fits
 * it to radius and scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Skyline.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius before the object's scale; the largest scale axis scales it.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Changed();
        }
    }

    internal override RigidBodyShape CreatePrimitive(ColliderShape owner) => new SphereProxy(owner);

    internal override bool Resize(RigidBodyShape primitive, Vector3 scale)
    {
        var sphere = (SphereShape)primitive;
        // Mirrored axes count by magnitude, so scale (1, -3, 2) with radius 0.5 passes 1.5 to
        // Extent.
        var largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        var wanted = Extent(radius * largest);
        // False tells the caller the shape was left untouched.
        if (Same(sphere.Radius, wanted)) return false;
        sphere.Radius = wanted;
        return true;
    }
}
