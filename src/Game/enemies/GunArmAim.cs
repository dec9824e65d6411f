using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Animation;

namespace Skyline.Game.Enemies;

/// <summary>Lays a pose over the robot's animation that points its gun arm from the shoulder at the gun's aim point.</summary>
public sealed class GunArmAim : Component
{
    /// <summary>How far below level the arm may point, as the down part of a unit direction; lower would sweep the gun through the legs.</summary>
    public const float LowestAim = -0.45f;

    /// <summary>How far above level it may point; higher would take the shoulder past what its joint allows.</summary>
    public const float HighestAim = 0.6f;

    public RigLayer? rig;
    public string armJoint = "ArmR";
    public Transform? shoulder;
    public SceneObject? holdTarget;

    protected override void Update()
    {
        if (rig is null || shoulder is null || holdTarget is not { IsAlive: true } aim) return;
        var toward = aim.Transform.Position - shoulder.Position;
        if (toward.LengthSquared() <= 1e-8f) return;
        var direction = Vector3.Normalize(toward);
        rig.Pose.Set(armJoint, FromTo(-Vector3.UnitY, Within(direction, LowestAim, HighestAim)));
    }

    /// <summary>The direction with its up part held between two bounds, keeping its heading.</summary>
    public static Vector3 Within(Vector3 direction, float lowest, float highest)
    {
        var up = Math.Clamp(direction.Y, lowest, highest);
        if (up == direction.Y) return direction;
        var flat = new Vector2(direction.X, direction.Z);
        var side = MathF.Sqrt(1f - up * up);
        flat = flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) * side : new Vector2(side, 0f);
        return new Vector3(flat.X, up, flat.Y);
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
