using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Hero;

namespace Skyline.Game.Drones;

/// <summary>
/// Lobs a bomb at the hero on a ballistic arc at a fixed launch angle. The arc turns towards the hero about the up
/// axis, so the bomb crosses the plane of play the player watches instead of flying off into the depth of the picture.
/// </summary>
public sealed class JumpingSystem : Component
{
    public Transform? target;
    public float initialAngle = 45f;
    public bool throwObject;
    public Vector3 finalVelocity;

    private Rigidbody? body;

    protected override void Awake() => body = GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        if (GetComponent<BulletScript>() is null) return;
        target = CameraFollow.Instance?.zovareduvRb?.Transform;
        throwObject = target is not null;
    }

    protected override void FixedUpdate()
    {
        if (!throwObject) return;
        throwObject = false;
        ShootObject2();
    }

    public void ShootObject2()
    {
        if (target is null || body is null) return;
        finalVelocity = LaunchVelocity(Transform.Position, target.Position, initialAngle, Physics.Gravity.Length());
        if (float.IsFinite(finalVelocity.X + finalVelocity.Y + finalVelocity.Z)) body.AddForce(finalVelocity * body.Mass, ForceMode.Impulse);
    }

    /// <summary>The launch velocity that lands a lob on the target: its height, and its horizontal distance along the way to it.</summary>
    public static Vector3 LaunchVelocity(Vector3 from, Vector3 to, float angleDegrees, float gravity)
    {
        var angle = angleDegrees * MathF.PI / 180f;
        var across = new Vector2(to.X - from.X, to.Z - from.Z);
        var distance = across.Length();
        var height = from.Y - to.Y;
        var speed = 1f / MathF.Cos(angle) * MathF.Sqrt(0.5f * gravity * distance * distance / (distance * MathF.Tan(angle) + height));
        var way = distance > 1e-5f ? across / distance : Vector2.Zero;
        var forward = speed * MathF.Cos(angle);
        return new Vector3(way.X * forward, speed * MathF.Sin(angle), way.Y * forward);
    }
}
