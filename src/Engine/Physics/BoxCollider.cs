using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Skyline.Engine.Graphics;

namespace Skyline.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full extents along the object's own axes, before the object's scale.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            Changed();
        }
    }

    /// <summary>The box in the world, moved, turned and scaled with its object, as the smallest upright box around it.</summary>
    public Bounds WorldBounds => new Bounds(Center, size * 0.5f).Transformed(Transform.LocalToWorld);

    internal override RigidBodyShape CreatePrimitive(ColliderShape owner) => new BoxProxy(owner);

    internal override bool Resize(RigidBodyShape primitive, Vector3 scale)
    {
        var box = (BoxShape)primitive;
        // Extent drops the sign and keeps each side at least 0.001, so size 2 at scale -3 gives 6
        // and a zero scale still leaves a thin box.
        var wanted = new JVector(Extent(size.X * scale.X), Extent(size.Y * scale.Y), Extent(size.Z * scale.Z));
        var current = box.Size;
        if (Same(current.X, wanted.X) && Same(current.Y, wanted.Y) && Same(current.Z, wanted.Z)) return false;
        box.Size = wanted;
        return true;
    }
}
