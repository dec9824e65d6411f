/*
 * Carries its ColliderShape on the physics sphere, so a ray hit leads back to the collider.
 */
using Jitter2.Collision.Shapes;

namespace Skyline.Engine.Physics;

internal sealed class SphereProxy : SphereShape, IColliderProxy
{
    public SphereProxy(ColliderShape owner) : base(0.5f) => Owner = owner;

    public ColliderShape Owner { get; }
}
