using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Skyline.Engine.Physics;

/// <summary>
/// A body moved by the physics world. Colliders on its object and on child objects without a body of their
/// own give it its shape. A dynamic body's transform is interpolated between physics steps, so it moves
/// smoothly at any frame rate; <see cref="Position"/> and <see cref="Rotation"/> give the physics pose itself.
/// Placing the transform from game code teleports the body.
/// </summary>
public sealed class Rigidbody : Component
{
    private const float SmallestMass = 1e-4f;
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool constrainToPlane;
    private BodyType bodyType = BodyType.Dynamic;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3 linearRate;
    private Vector3 linearKick;
    private Vector3 pendingTorque;
    private Vector3 pendingAngularImpulse;
    private Vector3 angularRate;
    private Vector3 angularKick;
    private Vector3? moveTarget;
    private Quaternion? turnTarget;
    private bool movedByPhysics;
    private (float Drag, float AngularDrag, float Step) appliedDamping = (-1f, -1f, -1f);

    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, SmallestMass);
            Body?.RefreshMass();
        }
    }

    /// <summary>How quickly the body loses speed, per second (0 keeps it).</summary>
    public float Drag
    {
        get => drag;
        set => drag = MathF.Max(0f, value);
    }

    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = MathF.Max(0f, value);
    }

    public bool UseGravity
    {
        get => useGravity;
        set => useGravity = value;
    }

    public BodyType BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (Body is { } body) ApplyBodyType(body);
        }
    }

    /// <summary>Kinematic bodies ignore forces and move where they are placed; switchable at any time.</summary>
    public bool IsKinematic
    {
        get => bodyType == BodyType.Kinematic;
        set => BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
    }

    /// <summary>Keeps the body on the plane z = 0 where play happens: no z motion and no turning off the plane.</summary>
    public bool ConstrainToPlane
    {
        get => constrainToPlane;
        set
        {
            if (constrainToPlane == value) return;
            constrainToPlane = value;
            if (Body is { } body) ApplyPlane(body);
        }
    }

    public Vector3 Velocity
    {
        get => Body is { } body ? body.Jitter.Velocity.ToNumerics() : velocity;
        set
        {
            velocity = value;
            if (Body is { IsDynamic: true } body)
            {
                body.Jitter.Velocity = value.ToJitter();
                body.Jitter.SetActivationState(true);
            }
        }
    }

    /// <summary>In radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } body ? body.Jitter.AngularVelocity.ToNumerics() : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body is { IsDynamic: true } body)
            {
                body.Jitter.AngularVelocity = value.ToJitter();
                body.Jitter.SetActivationState(true);
            }
        }
    }

    /// <summary>The physics pose; setting it teleports the body and its transform.</summary>
    public Vector3 Position
    {
        get => Body?.Position ?? Transform.Position;
        set
        {
            if (Body is not { } body)
            {
                Transform.Position = value;
                return;
            }
            body.Place(value, body.Rotation);
            body.ShowPhysicsPose();
        }
    }

    public Quaternion Rotation
    {
        get => Body?.Rotation ?? Transform.Rotation;
        set
        {
            if (Body is not { } body)
            {
                Transform.Rotation = value;
                return;
            }
            body.Place(body.Position, value);
            body.ShowPhysicsPose();
        }
    }

    public bool IsSleeping => Body is { } body && !body.Jitter.IsActive;

    internal PhysicsBody? Body { get; private set; }

    internal PhysicsWorld? World { get; private set; }

    public void WakeUp() => Body?.Jitter.SetActivationState(true);

    /// <summary>Pushes the body at its centre; takes effect in the next physics step. Kinematic and static bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: linearRate += force / mass; break;
            case ForceMode.Acceleration: linearRate += force; break;
            case ForceMode.Impulse: linearKick += force / mass; break;
            case ForceMode.VelocityChange: linearKick += force; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    /// <summary>Turns the body about its centre; the force-like modes go through its inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: pendingTorque += torque; break;
            case ForceMode.Acceleration: angularRate += torque; break;
            case ForceMode.Impulse: pendingAngularImpulse += torque; break;
            case ForceMode.VelocityChange: angularKick += torque; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    /// <summary>A kinematic body sweeps to the position during the next step, pushing what is in its way; a dynamic one is placed there.</summary>
    public void MovePosition(Vector3 position) => moveTarget = position;

    public void MoveRotation(Quaternion rotation) => turnTarget = Quaternion.Normalize(rotation);

    protected internal override void OnEnable() => PhysicsWorld.Install(SceneObject.Runtime).Register(this);

    protected internal override void OnDisable() => World?.Unregister(this);

    protected internal override void OnDestroy() => SceneObject.Runtime.GetSystem<PhysicsWorld>()?.Forget(this);

    internal void Attach(PhysicsWorld world, PhysicsBody body)
    {
        World = world;
        Body = body;
        appliedDamping = (-1f, -1f, -1f);
        body.Jitter.AffectedByGravity = false;
        ApplyBodyType(body);
        ApplyPlane(body);
        if (body.IsDynamic)
        {
            body.Jitter.Velocity = velocity.ToJitter();
            body.Jitter.AngularVelocity = angularVelocity.ToJitter();
        }
    }

    /// <summary>A body taken out of the world comes back at rest.</summary>
    internal void Detach()
    {
        Body = null;
        World = null;
        velocity = angularVelocity = Vector3.Zero;
        ClearPending();
    }

    internal static MotionType MotionOf(BodyType type) => type switch
    {
        BodyType.Kinematic => MotionType.Kinematic,
        BodyType.Static => MotionType.Static,
        _ => MotionType.Dynamic,
    };

    internal void BeforeStep(float step, Vector3 gravity)
    {
        var body = Body!;
        body.FollowTransform();
        if (constrainToPlane) KeepOnPlane(body);
        ApplyDamping(body, step);
        switch (bodyType)
        {
            case BodyType.Dynamic:
                if (moveTarget is not null || turnTarget is not null) body.Place(moveTarget ?? body.Position, turnTarget ?? body.Rotation);
                ApplyPending(body, step, gravity);
                break;
            case BodyType.Kinematic:
                SweepKinematic(body, step);
                break;
        }
        moveTarget = null;
        turnTarget = null;
        ClearPending();
        body.VelocityBeforeStep = body.Jitter.MotionType == MotionType.Static ? Vector3.Zero : body.Jitter.Velocity.ToNumerics();
    }

    internal void AfterStep()
    {
        var body = Body!;
        if (bodyType == BodyType.Dynamic)
        {
            // The library may put a body to sleep at the start of a step, after this step's gravity went in.
            if (!body.Jitter.IsActive)
            {
                ref var data = ref body.Jitter.Data;
                data.Velocity = JVector.Zero;
                data.AngularVelocity = JVector.Zero;
            }
            if (constrainToPlane) ProjectOntoPlane(body);
            body.AdvanceHistory();
            return;
        }
        if (!movedByPhysics) return;
        movedByPhysics = false;
        body.Jitter.Velocity = JVector.Zero;
        body.Jitter.AngularVelocity = JVector.Zero;
        body.ResetHistory();
        body.ShowPhysicsPose();
    }

    private void SweepKinematic(PhysicsBody body, float step)
    {
        if (moveTarget is null && turnTarget is null) return;
        var linear = moveTarget is { } target ? (target - body.Position) / step : Vector3.Zero;
        var angular = Vector3.Zero;
        if (turnTarget is { } turn)
        {
            var delta = Quaternion.Normalize(turn * Quaternion.Conjugate(body.Rotation));
            if (delta.W < 0f) delta = -delta;
            var sinHalf = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
            if (sinHalf > 1e-6f)
            {
                var angle = 2f * MathF.Atan2(sinHalf, delta.W);
                angular = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / step);
            }
        }
        body.Jitter.Velocity = linear.ToJitter();
        body.Jitter.AngularVelocity = angular.ToJitter();
        movedByPhysics = true;
    }

    private void ApplyPending(PhysicsBody body, float step, Vector3 gravity)
    {
        var dv = linearRate * step + linearKick;
        var angularImpulse = pendingTorque * step + pendingAngularImpulse;
        var dw = angularRate * step + angularKick;
        if (angularImpulse != Vector3.Zero) dw += ThroughInertia(body, angularImpulse);
        var jitter = body.Jitter;
        if (dv != Vector3.Zero || dw != Vector3.Zero)
        {
            jitter.Velocity = (jitter.Velocity.ToNumerics() + dv).ToJitter();
            jitter.AngularVelocity = (jitter.AngularVelocity.ToNumerics() + dw).ToJitter();
            jitter.SetActivationState(true);
        }
        // Gravity is added here rather than by the library, which applies it one step late. It goes straight
        // into the body's data so that it neither wakes a sleeping body nor keeps a resting one awake.
        if (!useGravity || !jitter.IsActive || gravity == Vector3.Zero) return;
        ref var data = ref jitter.Data;
        var fall = gravity * step;
        if (constrainToPlane) fall.Z = 0f;
        data.Velocity += fall.ToJitter();
    }

    /// <summary>The change of angular velocity an angular impulse makes, through the body's inertia in world space.</summary>
    private static Vector3 ThroughInertia(PhysicsBody body, Vector3 angularImpulse)
    {
        var orientation = body.Jitter.Orientation;
        var inverseInertia = body.Jitter.InverseInertia;
        var world = angularImpulse.ToJitter();
        var local = JVector.ConjugatedTransform(world, orientation);
        var turned = JVector.Transform(local, inverseInertia);
        return JVector.Transform(turned, orientation).ToNumerics();
    }

    private void ApplyDamping(PhysicsBody body, float step)
    {
        if (appliedDamping == (drag, angularDrag, step)) return;
        appliedDamping = (drag, angularDrag, step);
        body.Jitter.Damping = (StepDamping(drag, step), StepDamping(angularDrag, step));
    }

    /// <summary>The fraction of speed lost in one step for a per-second drag, as the physics library takes it.</summary>
    public static float StepDamping(float perSecond, float step) => Math.Clamp(1f - 1f / (1f + perSecond * step), 0f, 1f);

    private void ApplyBodyType(PhysicsBody body)
    {
        var jitter = body.Jitter;
        jitter.MotionType = MotionOf(bodyType);
        if (bodyType == BodyType.Dynamic)
        {
            body.RefreshMass();
            body.ResetHistory();
            jitter.SetActivationState(true);
            return;
        }
        if (bodyType == BodyType.Kinematic)
        {
            jitter.Velocity = JVector.Zero;
            jitter.AngularVelocity = JVector.Zero;
        }
        movedByPhysics = false;
        body.ShowPhysicsPose();
    }

    // The library's own axis lock is not used: a locked body squeezed into a corner between two static boxes can
    // come out of the contact solver with a position of NaN. Projecting after every step holds the plane as well.
    private void ApplyPlane(PhysicsBody body)
    {
        if (constrainToPlane) ProjectOntoPlane(body);
    }

    private static void ProjectOntoPlane(PhysicsBody body)
    {
        ref var data = ref body.Jitter.Data;
        data.Velocity.Z = 0f;
        data.AngularVelocity.X = 0f;
        data.AngularVelocity.Y = 0f;
        // Written into the body's data rather than through its position and orientation, which would clear its
        // contacts every step: a body resting on the ground would never be seen touching it.
        data.Position.Z = 0f;
        var turn = data.Orientation;
        if (MathF.Abs(turn.X) > 1e-6f || MathF.Abs(turn.Y) > 1e-6f)
        {
            var length = MathF.Sqrt(turn.Z * turn.Z + turn.W * turn.W);
            data.Orientation = length > 1e-6f ? new JQuaternion(0f, 0f, turn.Z / length, turn.W / length) : JQuaternion.Identity;
        }
        body.ShowPhysicsPose();
    }

    /// <summary>Brings a body placed off the plane back onto it, keeping only its turn about the z axis.</summary>
    private static void KeepOnPlane(PhysicsBody body)
    {
        var position = body.Position;
        var rotation = body.Rotation;
        if (MathF.Abs(position.Z) <= 1e-5f && MathF.Abs(rotation.X) <= 1e-6f && MathF.Abs(rotation.Y) <= 1e-6f) return;
        var flat = new Quaternion(0f, 0f, rotation.Z, rotation.W);
        flat = flat.LengthSquared() > 1e-12f ? Quaternion.Normalize(flat) : Quaternion.Identity;
        body.Place(position with { Z = 0f }, flat);
        body.ShowPhysicsPose();
    }

    private void ClearPending() =>
        linearRate = linearKick = pendingTorque = pendingAngularImpulse = angularRate = angularKick = Vector3.Zero;
}
