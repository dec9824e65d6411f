using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;
using Skyline.Game.UI;

namespace Skyline.Game.Drones;

/// <summary>
/// A homing rocket: its nose turns towards the hero's aim point every frame and it flies where the nose points,
/// fast for its first second and slowly after, when it also becomes hookable so the hero can catch it and throw it
/// back. It blows up on whatever it touches, hurting the hero or a living robot.
/// </summary>
public sealed class Rocket : Component
{
    public const float LaunchSpeed = 10f;
    public const float CruiseSpeed = 3f;
    public const float LaunchSeconds = 1f;
    public const int RobotDamage = 50;

    public SceneObject? trackPlayer;
    public Template? bulletDestroyEffect;
    public Template? shotEffect;
    public Vector3 lookDirection;
    public Quaternion rotationTarget = Quaternion.Identity;
    public float lookSpeed = 0.3f;
    public Transform? forwardDirection;
    public Rigidbody? rocketRb;
    public bool throwingRocket;
    public float distanceFromZovareduv;
    public int damage;
    public float rocketSpeed = CruiseSpeed;

    private float cruiseAt;
    private bool cruising;

    protected override void OnEnable() => InitaliseRocket();

    public void InitaliseRocket()
    {
        rocketRb = GetComponent<Rigidbody>();
        trackPlayer = SceneObject.FindWithTag("Target");
        BulletPooling.Show(BulletPooling.Instance?.GetRocketMuzzleEffect(), Transform.Position);
        SceneObject.Layer = GameLayers.Default;
        throwingRocket = false;
        rocketSpeed = LaunchSpeed;
        cruiseAt = Time.GameTime + LaunchSeconds;
        cruising = false;
    }

    /// <summary>After its first second the rocket slows and can be hooked; read off the clock, as rockets are fired all fight long.</summary>
    private void SettleIntoCruise()
    {
        if (cruising || Time.GameTime + 1e-5f < cruiseAt) return;
        cruising = true;
        rocketSpeed = CruiseSpeed;
        SceneObject.Layer = GameLayers.Object;
    }

    public void SetDamage(int damageAmount) => damage = damageAmount;

    /// <summary>
    /// The hero's line holds this rocket: from then on it is the hero's, pulled in to be caught and thrown back,
    /// and it steers no more (it would fight the pull and fly at the hero regardless).
    /// </summary>
    private void NoticeHook()
    {
        if (!throwingRocket && Player.Instance is { hookedObject: { } hooked } && (hooked == SceneObject || hooked.GetComponentInParent<Rocket>() == this))
            throwingRocket = true;
    }

    protected override void Update()
    {
        SettleIntoCruise();
        NoticeHook();
        if (Player.Instance?.zovareDuvRB is { } hero) distanceFromZovareduv = Vector3.Distance(Transform.Position, hero.Position);
        if (throwingRocket || trackPlayer is not { IsAlive: true } target) return;
        var toward = target.Transform.Position - Transform.Position;
        if (toward.LengthSquared() <= 1e-10f) return;
        lookDirection = Vector3.Normalize(toward);
        rotationTarget = LookRotation.From(lookDirection, Vector3.UnitY);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, rotationTarget, lookSpeed);
    }

    protected override void FixedUpdate()
    {
        NoticeHook();
        if (throwingRocket || rocketRb is null || forwardDirection is null) return;
        var nose = forwardDirection.Position - Transform.Position;
        if (nose.LengthSquared() <= 1e-10f) return;
        rocketRb.Velocity = Vector3.Normalize(nose) * rocketSpeed;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        AudioLibraryGame.Instance?.PlaySound("RocketExplosion");
        var other = collision.SceneObject;
        if (other.Layer == GameLayers.Player)
        {
            Explode();
            BulletPooling.Show(BulletPooling.Instance?.GetBloodEffect(), Transform.Position);
            ZovareDuvHealthBar.Instance?.ReduceHealth(damage);
        }
        if (other.Layer == GameLayers.Object && other.GetComponent<EnemyBone>() is { enemy: { dead: false } } bone)
        {
            bone.HitEnemyWithRocket(RobotDamage);
            Explode();
        }
        Explode();
        SceneObject.SetActive(false);
    }

    private void Explode()
    {
        if (BulletPooling.Instance?.GetRocketExplosion() is not { } blast) return;
        blast.Transform.Position = Transform.Position;
        blast.SetActive(true);
    }
}
