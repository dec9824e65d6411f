using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Animation;

namespace Skyline.Game.Hero;

/// <summary>Points the web arm at the anchor through the swing rig, whose weight the controller fades in and out.</summary>
public sealed class SwingArmAim : Component
{
    public Player? player;
    public RigLayer? rig;
    public Transform? shoulder;
    public string armJoint = "ArmR";
    public string forearmJoint = "ForearmR";

    protected override void Update()
    {
        if (player?.attachSphere is not { } anchor || rig is null || shoulder?.Parent is not { } torso) return;
        var toward = anchor.Transform.Position - shoulder.Position;
        if (toward.LengthSquared() < 1e-6f) return;
        var local = Vector3.Transform(Vector3.Normalize(toward), Quaternion.Inverse(torso.Rotation));
        rig.Pose.Set(armJoint, FromTo(-Vector3.UnitY, local));
        rig.Pose.Set(forearmJoint, Quaternion.Identity);
    }

    /// <summary>The shortest turn taking one unit direction onto another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
