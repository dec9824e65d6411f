using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Animation;

namespace Skyline.Game.Enemies;

/// <summary>Lays a pose over the robot's animation that points its gun arm from the shoulder at the gun's aim point.</summary>
public sealed class GunArmAim : Component
{
    public RigLayer? rig;
    public string armJoint = "ArmR";
    public Transform? shoulder;
    public SceneObject? holdTarget;

    protected override void Update()
    {
        if (rig is null || shoulder is null || holdTarget is not { IsAlive: true } aim) return;
        var toward = aim.Transform.Position - shoulder.Position;
        if (toward.LengthSquared() <= 1e-8f) return;
        rig.Pose.Set(armJoint, FromTo(-Vector3.UnitY, Vector3.Normalize(toward)));
    }

    /// <summary>The shortest turn that takes one unit direction onto another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (dot > 0.99999f) return Quaternion.Identity;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f) axis = MathF.Abs(from.X) < 0.9f ? Vector3.Cross(from, Vector3.UnitX) : Vector3.Cross(from, Vector3.UnitY);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
