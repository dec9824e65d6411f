using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Skyline.Engine.Physics;

/// <summary>
/// Base of the collider shapes. A collider belongs to the nearest body on its object or up its parents; a
/// collider with no body above it is static and follows its transform when placed. Sizes scale with the
/// object's scale.
/// </summary>
public abstract class Collider : Component
{
    private const float SmallestExtent = 1e-3f;
    private bool isTrigger;
    private Vector3 center;
    private ColliderShape? shape;

    private protected Collider() { }

    /// <summary>A trigger reports what enters and leaves it and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            Changed();
        }
    }

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            Changed();
        }
    }

    /// <summary>The body this collider moves with; none while it is static or not in the world.</summary>
    public Rigidbody? AttachedRigidbody => shape?.Body?.Component;

    internal PhysicsWorld? World { get; set; }

    internal ColliderShape Shape => shape ??= new ColliderShape(this);

    internal bool HasShape => shape is not null;

    /// <summary>How the library's shape is turned inside the collider's own space (capsules along X or Z).</summary>
    internal virtual Quaternion PrimitiveRotation => Quaternion.Identity;

    internal abstract RigidBodyShape CreatePrimitive(ColliderShape owner);

    /// <summary>Sizes the library's shape for the object's scale; true when it changed.</summary>
    internal abstract bool Resize(RigidBodyShape primitive, Vector3 scale);

    protected internal override void OnEnable() => PhysicsWorld.Install(SceneObject.Runtime).Register(this);

    protected internal override void OnDisable() => World?.Unregister(this);

    protected internal override void OnDestroy() => World?.Forget(this);

    private protected void Changed() => World?.ColliderChanged(this);

    private protected static float Extent(float value) => MathF.Max(MathF.Abs(value), SmallestExtent);

    private protected static bool Same(float a, float b) => MathF.Abs(a - b) <= 1e-6f * MathF.Max(1f, MathF.Abs(b));
}
