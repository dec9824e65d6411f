using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;

namespace Skyline.Game.Hero;

/// <summary>Drives a physical limb's joint to follow an animated limb's turn away from its starting pose.</summary>
public sealed class CopyLimb : Component
{
    public Transform? targetLimb;
    public Quaternion targetInitialRotation = Quaternion.Identity;

    private ConfigurableJoint? joint;

    protected override void Start()
    {
        joint = GetComponent<ConfigurableJoint>();
        if (targetLimb is not null) targetInitialRotation = targetLimb.LocalRotation;
    }

    protected override void Update()
    {
        if (joint is null || targetLimb is null) return;
        joint.TargetRotation = Quaternion.Inverse(targetLimb.LocalRotation) * targetInitialRotation;
    }
}
