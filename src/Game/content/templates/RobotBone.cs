using System.Numerics;

namespace Skyline.Game.Content.Templates;

/// <summary>
/// One bone of a robot's skeleton: its parent, the joint where it hangs from the parent and its centre (both in the
/// robot's space, feet at the origin), its collision box or limb radius, its mass, how far its joint lets it swing and how
/// strongly its drive holds it (legs and body carry the robot; arms and head only carry themselves).
/// </summary>
internal sealed record RobotBone(string Name, string? Parent, Vector3 Joint, Vector3 Centre, Vector3 Box, float LimbRadius, float Mass, float SwingLimit, float Strength)
{
    public bool IsLimb => LimbRadius > 0f;

    /// <summary>The bone's length along y (limbs hang from their joints).</summary>
    public float Length => IsLimb ? MathF.Abs(Joint.Y - Centre.Y) * 2f : Box.Y;
}
