/*
 * Fits the library's capsule, which runs along Y, to a radius, height, direction and object scale.
 * Setters store the raw value and report it through Changed. Resize works out the library's
 * dimensions from the stored values, while PrimitiveRotation supplies the turn onto X or Z.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Skyline.Engine.Physics;

public sealed class CapsuleCollider : Collider
{
    private static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.Y;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Changed();
        }
    }

    /// <summary>Full length from cap to cap, before the object's scale.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            Changed();
        }
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            Changed();
        }
    }

    internal override Quaternion PrimitiveRotation => direction switch
    {
        CapsuleDirection.X => AlongX,
        CapsuleDirection.Z => AlongZ,
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreatePrimitive(ColliderShape owner) => new CapsuleProxy(owner);

    internal override bool Resize(RigidBodyShape primitive, Vector3 scale)
    {
        var capsule = (CapsuleShape)primitive;
        var (along, across1, across2) = direction switch
        {
            CapsuleDirection.X => (scale.X, scale.Y, scale.Z),
            CapsuleDirection.Z => (scale.Z, scale.X, scale.Y),
            _ => (scale.Y, scale.X, scale.Z),
        };
        // The cross-section must stay round, so the larger sideways scale sets the radius.
        var wantedRadius = Extent(radius * MathF.Max(MathF.Abs(across1), MathF.Abs(across2)));
        // Height includes both caps, the library's length only the straight part: height 2 and
        // radius 0.5 at scale 1 give length 1. At sideways scale 3 the radius is 1.5, so 2 - 3
        // clamps to 0 and leaves a sphere 3 across.
        var wantedLength = MathF.Max(0f, MathF.Abs(height * along) - 2f * wantedRadius);
        if (Same(capsule.Radius, wantedRadius) && Same(capsule.Length, wantedLength)) return false;
        capsule.Radius = wantedRadius;
        capsule.Length = wantedLength;
        return true;
    }
}
