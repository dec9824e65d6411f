/*
 * Tags a library capsule with its ColliderShape, which CollisionFilter reads back through Owner.
 */
using Jitter2.Collision.Shapes;

namespace Skyline.Engine.Physics;

internal sealed class CapsuleProxy : CapsuleShape, IColliderProxy
{
    public CapsuleProxy(ColliderShape owner) : base(0.5f, 1f) => Owner = owner;

    public ColliderShape Owner { get; }
}
