/*
 * Tags a library box with its ColliderShape so CollisionFilter can find it.
 */
using Jitter2.Collision.Shapes;

namespace Skyline.Engine.Physics;

internal sealed class BoxProxy : BoxShape, IColliderProxy
{
    public BoxProxy(ColliderShape owner) : base(1f) => Owner = owner;

    public ColliderShape Owner { get; }
}
