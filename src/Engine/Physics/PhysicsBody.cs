using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Skyline.Engine.Physics;

/// <summary>
/// One body in the library's world: a rigid body component's, or the static holder of an object's colliders.
/// It keeps the pose its transform last showed, so a move made by game code can be told from one made by
/// physics, and the poses of the last two steps, between which the visible transform is interpolated.
/// </summary>
internal sealed class PhysicsBody
{
    private const float SamePositionSquared = 1e-8f;
    private const float SameRotationDot = 1f - 1e-9f;
    private List<PhysicsBody>? jointPartners;
    private Vector3 shownPosition;
    private Quaternion shownRotation = Quaternion.Identity;

    public PhysicsBody(World world, SceneObject owner, Rigidbody? component, MotionType motion)
    {
        Owner = owner;
        Component = component;
        Jitter = world.CreateRigidBody();
        Jitter.Tag = this;
        Jitter.MotionType = motion;
        TakeTransformPose();
    }

    /// <summary>Takes a body out of play while it keeps its place in the library's world: still and, once its shapes are gone, touching nothing.</summary>
    public void Park()
    {
        Parked = true;
        Still();
    }

    /// <summary>Brings a parked body back where its transform now is, at rest, as a new body would start.</summary>
    public void Revive(MotionType motion)
    {
        Parked = false;
        Jitter.MotionType = motion;
        Still();
        VelocityBeforeStep = Vector3.Zero;
        TakeTransformPose();
        Jitter.SetActivationState(true);
    }

    private void Still()
    {
        if (Jitter.MotionType == MotionType.Static) return;
        Jitter.Velocity = JVector.Zero;
        Jitter.AngularVelocity = JVector.Zero;
    }

    private void TakeTransformPose()
    {
        var t = Owner.Transform;
        Place(t.Position, t.Rotation);
        Shown(t.Position, t.Rotation);
        RecordShown();
    }

    public RigidBody Jitter { get; }

    /// <summary>Out of play, kept for its owner to come back to.</summary>
    public bool Parked { get; private set; }
    public SceneObject Owner { get; }
    public Rigidbody? Component { get; }
    public List<ColliderShape> Shapes { get; } = new();

    /// <summary>The transform version this body last showed or followed.</summary>
    public int RecordedVersion { get; private set; }

    public Vector3 VelocityBeforeStep { get; set; }
    public int Depth { get; set; }

    public Vector3 PreviousPosition { get; private set; }
    public Vector3 CurrentPosition { get; private set; }
    public Quaternion PreviousRotation { get; private set; } = Quaternion.Identity;
    public Quaternion CurrentRotation { get; private set; } = Quaternion.Identity;

    public Vector3 Position => Jitter.Position.ToNumerics();
    public Quaternion Rotation => Jitter.Orientation.ToNumerics();

    public bool IsDynamic => Jitter.MotionType == MotionType.Dynamic;

    /// <summary>Moves the body without sweeping through anything between, and forgets the interpolation history.</summary>
    public void Place(Vector3 position, Quaternion rotation)
    {
        if (Vector3.DistanceSquared(position, Position) > 0f) Jitter.Position = position.ToJitter();
        if (rotation != Rotation) Jitter.Orientation = Quaternion.Normalize(rotation).ToJitter();
        ResetHistory();
    }

    public void ResetHistory()
    {
        PreviousPosition = CurrentPosition = Position;
        PreviousRotation = CurrentRotation = Rotation;
    }

    public void AdvanceHistory()
    {
        PreviousPosition = CurrentPosition;
        PreviousRotation = CurrentRotation;
        CurrentPosition = Position;
        CurrentRotation = Rotation;
    }

    /// <summary>
    /// True when game code (or a moved parent) placed the transform somewhere this body did not show; the
    /// transform's placement is then taken as the body's new pose by the caller.
    /// </summary>
    public bool TransformWasMoved(out Vector3 position, out Quaternion rotation)
    {
        var t = Owner.Transform;
        position = default;
        rotation = default;
        if (t.Version == RecordedVersion) return false;
        RecordedVersion = t.Version;
        position = t.Position;
        rotation = t.Rotation;
        if (Vector3.DistanceSquared(position, shownPosition) <= SamePositionSquared &&
            MathF.Abs(Quaternion.Dot(rotation, shownRotation)) >= SameRotationDot) return false;
        Shown(position, rotation);
        return true;
    }

    /// <summary>Takes the transform's placement if something else moved it.</summary>
    public void FollowTransform()
    {
        if (TransformWasMoved(out var position, out var rotation)) Place(position, rotation);
    }

    /// <summary>Puts the transform where this body is (used when physics moved it).</summary>
    public void Show(Vector3 position, Quaternion rotation)
    {
        var t = Owner.Transform;
        if (t.Version == RecordedVersion && Vector3.DistanceSquared(position, shownPosition) <= SamePositionSquared &&
            MathF.Abs(Quaternion.Dot(rotation, shownRotation)) >= SameRotationDot) return;
        t.SetPositionAndRotation(position, rotation);
        Shown(position, rotation);
    }

    public void ShowPhysicsPose()
    {
        Show(Position, Rotation);
        RecordShown();
    }

    public void ShowInterpolated(float alpha) =>
        Show(Vector3.Lerp(PreviousPosition, CurrentPosition, alpha), Quaternion.Slerp(PreviousRotation, CurrentRotation, alpha));

    public void RecordShown() => RecordedVersion = Owner.Transform.Version;

    public void RefreshMass()
    {
        if (Component is null) return;
        Jitter.SetMassInertia(Component.Mass);
    }

    public bool IsJointedTo(PhysicsBody other) => jointPartners is not null && jointPartners.Contains(other);

    public void AddJointPartner(PhysicsBody other) => (jointPartners ??= new List<PhysicsBody>()).Add(other);

    public void RemoveJointPartner(PhysicsBody other) => jointPartners?.Remove(other);

    private void Shown(Vector3 position, Quaternion rotation)
    {
        shownPosition = position;
        shownRotation = rotation;
    }
}
