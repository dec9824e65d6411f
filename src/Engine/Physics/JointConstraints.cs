using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Skyline.Engine.Physics;

/// <summary>
/// The library constraints behind one joint component: the socket itself, the cone and twist limits, the lock
/// and the angular drive. All are made at once and switched on and off as the component's settings change.
/// </summary>
internal sealed class JointConstraints
{
    private const float NarrowestCone = 0.5f;
    private readonly BallSocket socket;
    private readonly ConeLimit cone;
    private readonly TwistAngle twist;
    private readonly FixedAngle locked;
    private readonly AngularServo drive;
    private readonly JQuaternion restOrientation;
    private float step = FrameClock.DefaultFixedStep;
    private Quaternion appliedTarget = Quaternion.Identity;

    public JointConstraints(World world, BallSocketJoint joint, PhysicsBody own, PhysicsBody? connected)
    {
        Own = own;
        Connected = connected;
        var body1 = connected?.Jitter ?? world.NullBody;
        var body2 = own.Jitter;
        var rotation = own.Rotation;
        var anchor = own.Position + Vector3.Transform(joint.Anchor * own.Owner.Transform.LossyScale, rotation);
        var axis = Vector3.Normalize(Vector3.Transform(joint.Axis, rotation)).ToJitter();

        socket = world.CreateConstraint<BallSocket>(body1, body2);
        socket.Initialize(anchor.ToJitter());
        cone = world.CreateConstraint<ConeLimit>(body1, body2);
        cone.Initialize(axis, ConeOf(joint.SwingLimit));
        twist = world.CreateConstraint<TwistAngle>(body1, body2);
        twist.Initialize(axis, axis, TwistOf(joint));
        locked = world.CreateConstraint<FixedAngle>(body1, body2);
        locked.Initialize();
        drive = world.CreateConstraint<AngularServo>(body1, body2);
        drive.Initialize();
        restOrientation = drive.TargetRelativeOrientation;

        if (connected is not null && !joint.EnableCollision)
        {
            own.AddJointPartner(connected);
            connected.AddJointPartner(own);
        }
        Configure(joint);
    }

    public PhysicsBody Own { get; }
    public PhysicsBody? Connected { get; }

    public void Configure(BallSocketJoint joint)
    {
        var motion = joint.Motion;
        socket.IsEnabled = joint.HoldsAnchor;
        cone.Limit = ConeOf(joint.SwingLimit);
        twist.Limit = TwistOf(joint);
        cone.IsEnabled = motion == JointMotion.Limited && joint.SwingLimit < 180f;
        twist.IsEnabled = motion == JointMotion.Limited && (joint.TwistMinimum > -180f || joint.TwistMaximum < 180f);
        locked.IsEnabled = motion == JointMotion.Locked;
        ConfigureDrive(joint.Drive);
        Own.Jitter.SetActivationState(true);
    }

    /// <summary>The drive's spring and damper depend on the step length, which slow motion changes.</summary>
    public void PrepareStep(BallSocketJoint joint, float length)
    {
        if (length == step) return;
        step = length;
        ConfigureDrive(joint.Drive);
    }

    public void Remove(World world)
    {
        foreach (var constraint in new Constraint[] { socket, cone, twist, locked, drive })
            if (constraint.IsValid) world.Remove(constraint);
        if (Connected is null) return;
        Own.RemoveJointPartner(Connected);
        Connected.RemoveJointPartner(Own);
    }

    /// <summary>
    /// A spring k and damper c become the library's softness and bias for a step h, as an implicit spring:
    /// softness 1/(c + h k) and bias h k/(c + h k). It stays stable however stiff the spring.
    /// </summary>
    private void ConfigureDrive(JointDriveSettings? settings)
    {
        if (settings is not { } s || s.Spring + s.Damper <= 0f)
        {
            drive.IsEnabled = false;
            return;
        }
        var denominator = s.Damper + step * s.Spring;
        drive.Softness = 1f / denominator;
        drive.Bias = step * s.Spring / denominator;
        drive.MaximumTorque = s.MaximumForce;
        if (s.TargetRotation != appliedTarget)
        {
            appliedTarget = s.TargetRotation;
            var target = restOrientation * Quaternion.Conjugate(s.TargetRotation).ToJitter();
            drive.TargetRelativeOrientation = JQuaternion.Normalize(target);
        }
        drive.IsEnabled = true;
    }

    private static AngularLimit ConeOf(float swingDegrees) =>
        AngularLimit.FromDegree(0f, Math.Clamp(swingDegrees, NarrowestCone, 180f - NarrowestCone));

    private static AngularLimit TwistOf(BallSocketJoint joint) => AngularLimit.FromDegree(joint.TwistMinimum, joint.TwistMaximum);
}
