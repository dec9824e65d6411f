using System.Collections;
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
/// moment with the hero in range it fires, then rests for eight seconds. Robots of the first two levels only aim.
/// </summary>
public sealed class Tracking : Component
{
    public const int LastQuietLevel = 2;
    public const float CoolDownSeconds = 8f;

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
    public float shotTime = 1f;
    public bool hasShot;
    public float time;

    private readonly WaitForSeconds coolDown = new(CoolDownSeconds);

    protected override void Start()
    {
        target = SceneObject.FindWithTag("Target");
        hasShot = false;
        time = 0f;
        coolDownFinished = true;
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
        var visible = visToggle is { visible: true };
        if (gunTip is not null)
        {
            shotdistanceMeasured = Vector3.Distance(gunTip.Position, aimAt);
            if (shotdistanceMeasured < shotDistance && visible && canShoot && hasShot && coolDownFinished) FireBullet();
        }
        if (!hasShot)
        {
            time += Time.DeltaTime;
            if (time > shotTime) hasShot = true;
        }
        if (!visible) time = 0f;
    }

    public void FireBullet()
    {
        if (GameStateManager.Instance is not { gamePlaying: true } || gunTip is null || target is null) return;
        StartRoutine(CoolDown());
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

    public IEnumerator CoolDown()
    {
        coolDownFinished = false;
        yield return coolDown;
        coolDownFinished = true;
    }

    private static Vector3 Unit(Vector3 v) => v.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(v);
}
