using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyline.Engine.Physics;

/// <summary>A collider's shape moved or turned within its body.</summary>
internal sealed class OffsetProxy : TransformedShape, IColliderProxy
{
    public OffsetProxy(ColliderShape owner) : base(owner.Primitive, JVector.Zero, JMatrix.Identity) => Owner = owner;

    public ColliderShape Owner { get; }
}
