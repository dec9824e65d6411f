using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Animation;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.Enemies;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Drones;

/// <summary>
/// A robot's gun arm: the arm's aim point slides towards the hero, and once the robot has been on screen for a
/// moment without a break (see <see cref="FireSight"/>) with the hero in range it fires, then rests for eight seconds. Robots of the first two levels only aim.
/// Each robot waits a little longer of its own before its first shot, so that robots coming into view together do
/// not all open fire in the same instant.
/// </summary>
public sealed class Tracking : Component
{
    public const int LastQuietLevel = 2;
    public const float CoolDownSeconds = 8f;

    /// <summary>The longest extra wait before a robot's first shot; four robots at once would otherwise take over half the hero's health in one volley.</summary>
    public const float OpeningSpreadSeconds = 1.5f;

    public RigLayer? rig;
    public SceneObject? target;
    public SceneObject? holdTarget;
    public float holdDisance = 1.2f;
    public Enemy? enemy;
    public VisibilityToggle? visToggle;
    public bool trackTarget = true;
    public float aimSpeed = 0.5f;
    public float bulletSpeed = 100f;
    public Transform? gunShoulder;
    public Transform? gunTip;
    public Template? bulletPrefab;
    public Rigidbody? handKickBackRb;

    /// <summary>Fires rockets from the pool instead of bullets.</summary>
    public bool isRocketer;

    public bool canShoot = true;
    public bool coolDownFinished;
    public float shotdistanceMeasured;
    public float shotDistance = 45f;
    public float shotTime = FireSight.InViewSeconds;
    public bool hasShot;
    public float time;

    /// <summary>This robot's own extra wait before its first shot, drawn from the game's random source when it starts.</summary>
    public float openingDelay;

    private bool firedOnce;
    private float coolDownEnds;

    protected override void Start()
    {
        target = SceneObject.FindWithTag("Target");
        hasShot = false;
        time = 0f;
        coolDownFinished = true;
        firedOnce = false;
        openingDelay = EngineRuntime.Require().Random.Range(0f, OpeningSpreadSeconds);
        if ((PersistentWorldData.Instance?.levelTextNumber ?? 0) <= LastQuietLevel) canShoot = false;
    }

    protected override void Update()
    {
        if (enemy is { dead: true }) return;
        if (target is not { IsAlive: true } aim)
        {
            target = SceneObject.FindWithTag("Target");
            return;
        }
        var aimAt = aim.Transform.Position;
        if (trackTarget && gunShoulder is not null && holdTarget is not null)
        {
            var shoulder = gunShoulder.Position;
            var desired = shoulder + Unit(aimAt - shoulder) * holdDisance;
            var f = Math.Clamp(aimSpeed * Time.DeltaTime, 0f, 1f);
            var current = holdTarget.Transform.Position;
            holdTarget.Transform.Position = current + (desired - current) * f;
        }
        var visible = FireSight.InView(visToggle);
        if (gunTip is not null)
        {
            shotdistanceMeasured = Vector3.Distance(gunTip.Position, aimAt);
            if (shotdistanceMeasured < shotDistance && visible && canShoot && hasShot && coolDownFinished) FireBullet();
        }
        if (!hasShot)
        {
            time += Time.DeltaTime;
            if (time > ShotWait) hasShot = true;
        }
        // Off the screen the moment in view starts again, so a robot coming back into view is seen before it fires.
        if (!visible)
        {
            time = 0f;
            hasShot = false;
        }
        // Last, so that a rested gun shows as ready for a frame before the next shot takes it.
        if (!coolDownFinished && Time.GameTime + 1e-5f >= coolDownEnds) coolDownFinished = true;
    }

    public void FireBullet()
    {
        if (GameStateManager.Instance is not { gamePlaying: true, gameLoose: false } || gunTip is null || target is null) return;
        // The rest is read off the clock, not a routine per shot, so firing leaves no garbage.
        coolDownFinished = false;
        coolDownEnds = Time.GameTime + CoolDownSeconds;
        firedOnce = true;
        hasShot = false;
        time = 0f;
        var pool = BulletPooling.Instance;
        if ((isRocketer ? pool?.GetRocketBullet() : pool?.GetEnemyBullet()) is not { } shot) return;
        var from = gunTip.Position with { Z = 0f };
        var direction = Unit(target.Transform.Position - from);
        shot.Transform.Position = from;
        if (isRocketer) shot.Transform.Rotation = LookRotation.From(direction, Vector3.UnitY);
        shot.SetActive(true);
        var stats = EnemyStats.Instance;
        if (shot.GetComponent<BulletScript>() is { } bullet) bullet.damage = stats?.bulletDamageEnemy ?? bullet.damage;
        if (shot.GetComponent<Rocket>() is { } rocket) rocket.damage = stats?.rocketDamageEnemy ?? rocket.damage;
        shot.GetComponent<Rigidbody>()?.AddForce(direction * bulletSpeed);
    }

    /// <summary>How long the robot must be on screen before it is ready: a moment, and before its first shot its own extra wait too.</summary>
    private float ShotWait => firedOnce ? shotTime : shotTime + openingDelay;

    private static Vector3 Unit(Vector3 v) => v.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(v);
}
