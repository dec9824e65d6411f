using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyline.Engine.Physics;

/// <summary>
/// One collider as the library sees it: its sized shape, placed in its body's frame, and the collider's layer and
/// trigger flag as of the last step, so the contact filter does not reach through the scene on every pair. A shape
/// that sits at its body's origin unturned goes into the library's world as it is; only one moved or turned within its
/// body is wrapped in a transformed shape, because every contact test calls the wrapper's support map, which turns
/// each direction in and each point out again.
/// </summary>
internal sealed class ColliderShape
{
    private const float SameOffsetSquared = 1e-12f;
    private const float SameRotationDot = 1f - 1e-7f;
    private OffsetProxy? offsetProxy;

    public ColliderShape(Collider collider)
    {
        Collider = collider;
        Primitive = collider.CreatePrimitive(this);
        Proxy = Primitive;
    }

    public Collider Collider { get; }

    /// <summary>The library's shape sized for the collider, centred on the collider in its own frame.</summary>
    public RigidBodyShape Primitive { get; }

    /// <summary>The shape in the library's world: the primitive itself, or its offset wrapper.</summary>
    public RigidBodyShape Proxy { get; private set; }

    /// <summary>The library's id of the shape in its world, which its contact records are keyed by.</summary>
    public ulong ShapeId => Proxy.ShapeId;

    /// <summary>An id that stays the collider's for good, whichever form is in the world.</summary>
    public ulong Key => Primitive.ShapeId;

    public PhysicsBody? Body { get; set; }

    public int Layer { get; set; }

    public bool IsTrigger { get; set; }

    public Vector3 Offset { get; private set; }

    public Quaternion OffsetRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Whether the shape in the world is in the form its placement needs (only changed while it is out of the world).</summary>
    public bool InRightForm => (Proxy == Primitive) == AtBodyOrigin;

    private bool AtBodyOrigin => Offset.LengthSquared() <= SameOffsetSquared && MathF.Abs(OffsetRotation.W) >= SameRotationDot;

    /// <summary>Moves the shape within its body; true when it moved.</summary>
    public bool Place(Vector3 offset, Quaternion rotation)
    {
        if (Vector3.DistanceSquared(offset, Offset) <= SameOffsetSquared && MathF.Abs(Quaternion.Dot(rotation, OffsetRotation)) >= SameRotationDot)
            return false;
        Offset = offset;
        OffsetRotation = rotation;
        if (offsetProxy is not null) PlaceWrapper(offsetProxy);
        return true;
    }

    /// <summary>Puts the form the placement needs in the world's place; called while the shape is out of its body.</summary>
    public void TakeRightForm()
    {
        if (AtBodyOrigin)
        {
            Proxy = Primitive;
            return;
        }
        if (offsetProxy is null)
        {
            offsetProxy = new OffsetProxy(this);
            PlaceWrapper(offsetProxy);
        }
        Proxy = offsetProxy;
    }

    private void PlaceWrapper(TransformedShape wrapper)
    {
        wrapper.Translation = Offset.ToJitter();
        wrapper.Transformation = OffsetRotation.ToJitterMatrix();
    }
}
