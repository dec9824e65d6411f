using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyline.Engine.Physics;

/// <summary>
/// The library's shape of one collider, placed in its body's frame. It keeps the collider's layer and trigger
/// flag as of the last step so the contact filter does not reach through the scene on every pair.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, RigidBodyShape primitive)
        : base(primitive, JVector.Zero, JMatrix.Identity)
    {
        Collider = collider;
    }

    public Collider Collider { get; }

    public PhysicsBody? Body { get; set; }

    public int Layer { get; set; }

    public bool IsTrigger { get; set; }

    public Vector3 Offset { get; private set; }

    public Quaternion OffsetRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Moves the shape within its body; true when it moved.</summary>
    public bool Place(Vector3 offset, Quaternion rotation)
    {
        if (Vector3.DistanceSquared(offset, Offset) <= 1e-12f && MathF.Abs(Quaternion.Dot(rotation, OffsetRotation)) >= 1f - 1e-7f)
            return false;
        Offset = offset;
        OffsetRotation = rotation;
        Translation = offset.ToJitter();
        Transformation = rotation.ToJitterMatrix();
        return true;
    }
}
