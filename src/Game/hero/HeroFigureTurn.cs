using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;

namespace Skyline.Game.Hero;

/// <summary>
/// Keeps the hero's figure upright whatever its round body does, facing the camera: on a line it hangs from the
/// anchor, in the air it leans into its speed, and it turns a little towards where it is going.
/// </summary>
public sealed class HeroFigureTurn : Component
{
    public const float MaxHang = 70f;
    public const float MaxLean = 25f;
    public const float MaxTurn = 35f;
    public const float Follow = 10f;

    public Player? player;
    public Rigidbody? body;

    protected override void Update()
    {
        if (player is null || body is null) return;
        var velocity = body.Velocity;
        var roll = -Math.Clamp(velocity.X * 2.5f, -MaxLean, MaxLean);
        if (player.isSwinging && player.attachSphere is { } anchor)
        {
            var up = anchor.Transform.Position - body.Position;
            if (up.LengthSquared() > 1e-6f) roll = Math.Clamp(MathF.Atan2(-up.X, up.Y) * 180f / MathF.PI, -MaxHang, MaxHang);
        }
        if (player.isAttacking) roll = 0f;
        var yaw = Math.Clamp(velocity.X * 3f, -MaxTurn, MaxTurn);
        var target = EulerDegrees.ToQuaternion(new Vector3(0f, yaw, roll));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, 1f - MathF.Exp(-Follow * Time.DeltaTime));
    }
}
