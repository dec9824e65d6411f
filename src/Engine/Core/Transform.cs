/*
 * Keeps an object's place in the scene tree and works out its world placement. Of that placement
 * only the local position, rotation and scale are stored; world values are computed on each read
 * by walking up through Parent, and the world setters convert back to local ones. Each local
 * setter calls Touch, which raises Version here and on all descendants, so a reader can detect
 * movement by comparing numbers. SetParent updates Parent and both child lists together and
 * refuses cycles.
 */
using System.Numerics;

namespace Skyline.Engine;

/// <summary>Position, rotation and scale of a scene object, local to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    /// <summary>Raised whenever this transform or one of its ancestors moves; physics uses it to follow placements.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Touch(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); Touch(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Touch(); }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorld);
        set
        {
            // Under a parent at (10, 0, 0) with scale 2 and no rotation, setting (12, 0, 0) stores
            // (1, 0, 0). If the parent's matrix has no inverse, as with a zero scale, the world
            // value is stored unchanged as the local one.
            if (Parent is null) LocalPosition = value;
            else LocalPosition = Matrix4x4.Invert(Parent.LocalToWorld, out var inverse) ? Vector3.Transform(value, inverse) : value;
        }
    }

    public Quaternion Rotation
    {
        // The right-hand factor turns first, so the local rotation applies before the parent's;
        // the setter undoes the parent's with its inverse on the left.
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerDegrees.FromQuaternion(Rotation);
        set => Rotation = EulerDegrees.ToQuaternion(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerDegrees.FromQuaternion(localRotation);
        set => LocalRotation = EulerDegrees.ToQuaternion(value);
    }

    /// <summary>
    /// Multiplied axis by axis, ignoring rotation between levels, so a turned child of an unevenly
    /// scaled parent gets an approximation.
    /// </summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>
    /// Vectors are rows, so the leftmost matrix applies first: scale, rotation, translation, then
    /// the parent's matrix.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 LocalToWorld => Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : world;

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Transform GetChild(int index) => children[index];

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 target)
    {
        var forward = target - Position;
        // Within about 0.00001 units there is no usable direction, and normalising a zero vector
        // would give NaN, so the rotation stays.
        if (forward.LengthSquared() < 1e-10f) return;
        Rotation = LookRotation.From(Vector3.Normalize(forward), Vector3.UnitY);
    }

    /// <summary>Moves this transform under a new parent; by default the world placement is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Starting at the new parent itself also rejects parenting to this; a cycle would make
        // LocalToWorld and Touch recurse without end.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own descendant.");
        // Read before the switch, since afterwards these getters would go through the new parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent of scale 2 becomes local 3; a near-zero parent scale
            // leaves the value undivided.
            LocalScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }
        Touch();
        SceneObject.OnParentChanged();
    }

    /// <summary>The first descendant (depth first) whose object has the given name; a path "a/b" walks children.</summary>
    public Transform? Find(string name)
    {
        if (name.Contains('/'))
        {
            Transform? current = this;
            foreach (var part in name.Split('/'))
            {
                // Takes the first direct child with this name and never backtracks: with two
                // children named "a", "a/b" searches only the first.
                current = current?.children.FirstOrDefault(c => c.SceneObject.Name == part);
                if (current is null) return null;
            }
            return current;
        }
        foreach (var child in children)
        {
            if (child.SceneObject.Name == name) return child;
            var deeper = child.Find(name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private void Touch()
    {
        Version++;
        foreach (var child in children) child.Touch();
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;
}
