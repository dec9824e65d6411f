using System.Numerics;

namespace Skyline.Engine.Physics;

/// <summary>
/// A ball-and-socket joint with a choice of angular motion and an angular drive: a spring and damper that
/// turn the body towards a target rotation with at most <see cref="MaximumForce"/> of torque. Setting the
/// maximum force to 0 lets the body go limp at once; that is how a robot's ragdoll gives up.
/// </summary>
public sealed class ConfigurableJoint : BallSocketJoint
{
    private JointMotion angularMotion = JointMotion.Limited;
    private bool holdsAnchor = true;
    private Quaternion targetRotation = Quaternion.Identity;
    private float spring;
    private float damper;
    private float maximumForce = float.PositiveInfinity;

    public JointMotion AngularMotion
    {
        get => angularMotion;
        set
        {
            angularMotion = value;
            Reconfigure();
        }
    }

    /// <summary>
    /// Whether the anchor pins the body to the connected body (or the world); when off, the body moves freely and
    /// only its turn is driven, which keeps a standing figure upright without nailing it in place.
    /// </summary>
    public bool HoldAnchor
    {
        get => holdsAnchor;
        set
        {
            holdsAnchor = value;
            Reconfigure();
        }
    }

    /// <summary>
    /// The pose the drive pulls towards: the rest pose turned by the inverse of this rotation in the body's own
    /// space, so (inverse of an animated limb's local rotation) × (its initial local rotation) makes the body
    /// follow that limb. Identity holds the rest pose.
    /// </summary>
    public Quaternion TargetRotation
    {
        get => targetRotation;
        set
        {
            targetRotation = Quaternion.Normalize(value);
            Reconfigure();
        }
    }

    /// <summary>Torque per radian away from the target.</summary>
    public float Spring
    {
        get => spring;
        set
        {
            spring = MathF.Max(0f, value);
            Reconfigure();
        }
    }

    /// <summary>Torque per radian per second of turning, against the turn.</summary>
    public float Damper
    {
        get => damper;
        set
        {
            damper = MathF.Max(0f, value);
            Reconfigure();
        }
    }

    /// <summary>The most torque the drive may use; 0 turns the drive off.</summary>
    public float MaximumForce
    {
        get => maximumForce;
        set
        {
            maximumForce = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
            Reconfigure();
        }
    }

    internal override JointMotion Motion => angularMotion;

    internal override bool HoldsAnchor => holdsAnchor;

    internal override JointDriveSettings? Drive => new JointDriveSettings(spring, damper, maximumForce, targetRotation);
}
