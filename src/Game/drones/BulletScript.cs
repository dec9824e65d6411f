using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.Hero;

namespace Skyline.Game.Drones;

/// <summary>
/// A straight shot of a drone, a robot or the boss. For its first moments it sits on the tap-plane layer, so the
/// hero's web cannot catch it, with its trail hidden until it has left the muzzle; then it becomes a bullet. It hurts
/// the hero on contact and vanishes with a spark wherever it lands.
/// </summary>
public sealed class BulletScript : Component
{
    public const float ArmingDelay = 0.8f;

    public Template? bulletDestroyEffect;
    public Template? shotEffect;
    public TrailRenderer? tr;
    public int damage;

    private Collider? ownCollider;
    private int firedFrame;
    private bool trailShown;
    private bool armed;
    private float armAt;

    protected override void Awake()
    {
        tr ??= GetComponent<TrailRenderer>();
        ownCollider = GetComponent<Collider>();
    }

    // Kept by the frame clock rather than a timed routine: bullets are fired all through a fight, and a routine per
    // shot would leave garbage behind every one of them.
    protected override void OnEnable()
    {
        SceneObject.Layer = GameLayers.ShotPlane;
        ShowTrail(false);
        firedFrame = Time.FrameCount;
        trailShown = armed = false;
    }

    protected override void Update()
    {
        if (!trailShown)
        {
            // The trail waits until the bullet has left the muzzle, so that it never streaks from where the pool kept it.
            if (Time.FrameCount < firedFrame + 2) return;
            ShowTrail(true);
            trailShown = true;
            armAt = Time.GameTime + ArmingDelay;
        }
        if (armed || Time.GameTime + 1e-5f < armAt) return;
        SceneObject.Layer = GameLayers.Bullet;
        armed = true;
    }

    public void SetCollision(Collider other)
    {
        if (ownCollider is not null) Physics.IgnoreCollision(ownCollider, other);
    }

    public void SetDamage(int damageAmount) => damage = damageAmount;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject.Layer == GameLayers.Player)
        {
            BulletPooling.Show(BulletPooling.Instance?.GetBloodEffect(), Transform.Position);
            ZovareDuvHealthBar.Instance?.ReduceHealth(damage);
        }
        if (BulletPooling.Instance?.GetNormalBulletHitEffect() is { } spark)
        {
            spark.Transform.Position = collision.Contacts.Count > 0 ? collision.Contacts[0].Point : Transform.Position;
            spark.SetActive(true);
        }
        ShowTrail(false);
        SceneObject.SetActive(false);
    }

    private void ShowTrail(bool shown)
    {
        if (tr is not null) tr.Enabled = shown;
    }
}
