using System.Numerics;

namespace Skyline.Engine.Physics;

/// <summary>
/// Holds this object's body to a connected body (or to the world when there is none) at an anchor point,
/// letting it turn within a cone about its axis and a range of twist about that axis. Limits of 180 degrees
/// leave it free. The joint takes the pose the two bodies have when it connects as its rest pose; bodies
/// joined together do not collide unless <see cref="EnableCollision"/> is set.
/// </summary>
public class BallSocketJoint : Component
{
    private Rigidbody? connectedBody;
    private Vector3 anchor;
    private Vector3 axis = Vector3.UnitY;
    private float swingLimit = 180f;
    private float twistMinimum = -180f;
    private float twistMaximum = 180f;
    private bool enableCollision;

    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (connectedBody == value) return;
            connectedBody = value;
            Reconnect();
        }
    }

    /// <summary>The joint's point in this object's own space.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            Reconnect();
        }
    }

    /// <summary>The axis, in this object's own space, that the cone surrounds and the twist turns about.</summary>
    public Vector3 Axis
    {
        get => axis;
        set
        {
            axis = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : Vector3.UnitY;
            Reconnect();
        }
    }

    /// <summary>Half-angle of the cone in degrees, 0 to 180.</summary>
    public float SwingLimit
    {
        get => swingLimit;
        set
        {
            swingLimit = Math.Clamp(value, 0f, 180f);
            Reconfigure();
        }
    }

    /// <summary>The least twist in degrees, -180 to 0.</summary>
    public float TwistMinimum
    {
        get => twistMinimum;
        set
        {
            twistMinimum = Math.Clamp(value, -180f, 0f);
            Reconfigure();
        }
    }

    /// <summary>The most twist in degrees, 0 to 180.</summary>
    public float TwistMaximum
    {
        get => twistMaximum;
        set
        {
            twistMaximum = Math.Clamp(value, 0f, 180f);
            Reconfigure();
        }
    }

    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            if (enableCollision == value) return;
            enableCollision = value;
            Reconnect();
        }
    }

    /// <summary>True once both bodies are in the world and the joint holds them.</summary>
    public bool IsConnected => Constraints is not null;

    internal JointConstraints? Constraints { get; set; }

    internal PhysicsWorld? World { get; set; }

    internal virtual JointMotion Motion => JointMotion.Limited;

    internal virtual bool HoldsAnchor => true;

    internal virtual JointDriveSettings? Drive => null;

    protected internal override void OnEnable() => PhysicsWorld.Install(SceneObject.Runtime).Register(this);

    protected internal override void OnDisable() => World?.Unregister(this);

    private protected void Reconfigure() => Constraints?.Configure(this);

    private void Reconnect() => World?.Reconnect(this);
}
