using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;
using Skyline.Game.UI;

namespace Skyline.Game.Drones;

/// <summary>
/// A drone's gun and the patterns it fires: a three-bullet spread, a ten-bullet scatter, a twenty-bullet fan, a
/// machine-gun burst, single shots, rockets, wasp rockets and lobbed bombs. Every projectile comes from the level's
/// pool, takes its damage from the enemy stats when it leaves and gets one push from the gun's own position.
/// Timed patterns run on the gun, so they stop with it, and stop too once the enemy carrying the gun is off the
/// screen (see <see cref="Enemies.FireSight"/>).
/// </summary>
public sealed class ShootingMechanic : Component
{
    public const float BulletImpulse = 10f;
    public const float BombImpulse = 25f;
    public const float SpreadLean = 0.6f;
    public const int ScatterCount = 10;
    public const int FanCount = 20;

    public SceneObject? target;
    public Collider? parentCollider;

    /// <summary>The visibility flag of the enemy carrying the gun; a gun on no enemy has none and fires as told.</summary>
    public Enemies.VisibilityToggle? sight;
    public float angle;
    public float angleStep;
    public float startAngle = 1f;
    public float endAngle = 180f;
    public Vector3 direction;
    public float startAngle2 = 1f;
    public float endAngle2 = 360f;

    private static readonly VolleyPattern Scatter = new(0.05f, static gun => gun.ScatterBullet());
    private static readonly VolleyPattern Fan = new(0.05f, static gun => gun.FanBullet());
    private static readonly VolleyPattern MachineGunBurst = new(0.1f, static gun => gun.MachineGunBullet());
    private static readonly VolleyPattern Rockets = new(1f, static gun => gun.Rocket(Pool?.GetRocketBullet(), Stats?.rocketDamageDrone));
    private static readonly VolleyPattern WaspRockets = new(1f, static gun => gun.Rocket(Pool?.GetWaspRocketBullet(), Stats?.rocketDamageWaspDrone));
    private static readonly VolleyPattern Bombs = new(0.5f, static gun => gun.Bomb());

    // Timed patterns are read off the clock each frame, as a routine per volley would be garbage every time a drone fires.
    private readonly List<Volley> volleys = new(4);

    protected override void Start()
    {
        target = SceneObject.FindWithTag("Target");
        parentCollider = GetComponentInParent<Collider>();
        sight = GetComponentInParent<Enemies.VisibilityToggle>();
    }

    private static EnemyStats? Stats => EnemyStats.Instance;

    private static BulletPooling? Pool => BulletPooling.Instance;

    /// <summary>The way to the hero from the gun, or no way at all when the hero is on the gun.</summary>
    private Vector3 TowardTarget() => target is { IsAlive: true } aim ? HoveringTracking.Unit(aim.Transform.Position - Transform.Position) : Vector3.Zero;

    /// <summary>A shot's crack: close by from a gun on the screen, far and dull from one off it.</summary>
    private void PlayShot() => AudioLibraryGame.Instance?.PlaySound(sight is null || Enemies.FireSight.InView(sight) ? "DroneShoot" : "DistantShot");

    public void ShootShotGun()
    {
        var d = TowardTarget();
        var upward = HoveringTracking.Unit(new Vector3(SpreadLean * d.X, d.Y, 0f));
        var sideways = HoveringTracking.Unit(new Vector3(d.X, SpreadLean * d.Y, 0f));
        PlayShot();
        var first = Bullet(d);
        var second = Bullet(upward);
        var third = Bullet(sideways);
        // The three leave from one point together; touching at the muzzle they would burst on one another.
        PassThrough(first, second);
        PassThrough(first, third);
        PassThrough(second, third);
    }

    private static void PassThrough(SceneObject? a, SceneObject? b)
    {
        if (a?.GetComponent<Collider>() is { } one && b?.GetComponent<Collider>() is { } other && one != other) Physics.IgnoreCollision(one, other);
    }

    /// <summary>Whether a timed pattern is still firing.</summary>
    public bool Firing => volleys.Count > 0;

    /// <summary>Ten bullets round a turning angle taken as radians, 0.05 s apart.</summary>
    public void ShootScatterGun()
    {
        angle = startAngle;
        angleStep = (startAngle2 - endAngle2) / ScatterCount;
        Begin(Scatter, ScatterCount);
    }

    private void ScatterBullet()
    {
        direction = Around(angle);
        Bullet(direction);
        PlayShot();
        angle += angleStep;
    }

    /// <summary>Twenty bullets round a turning angle scaled by pi, 0.05 s apart.</summary>
    public void ShootFanShot()
    {
        angle = startAngle;
        angleStep = (startAngle - endAngle) / FanCount;
        Begin(Fan, FanCount);
    }

    private void FanBullet()
    {
        PlayShot();
        direction = Around(angle * MathF.PI);
        Bullet(direction);
        angle += angleStep;
    }

    /// <summary>
    /// The way out at an angle in the plane of play. The turn leaves the gun's own depth out, so a drone that has
    /// drifted off the plane still fires across it.
    /// </summary>
    public static Vector3 Around(float radians) => HoveringTracking.Unit(new Vector3(-MathF.Sin(radians), -MathF.Cos(radians), 0f));

    public void ShootSingleShot() => Bullet(TowardTarget());

    public void ShootMachineGun(int shotCount) => Begin(MachineGunBurst, shotCount);

    private void MachineGunBullet()
    {
        PlayShot();
        Bullet(TowardTarget());
    }

    /// <summary>Homing rockets one second apart, the first a second after the call.</summary>
    public void ShootDoubleRocket(int shotCount) => Begin(Rockets, shotCount);

    public void ShootDoubleRocketWasp(int shotCount) => Begin(WaspRockets, shotCount);

    /// <summary>Bombs lobbed at the hero half a second apart.</summary>
    public void ThrowBombs(int shotCount) => Begin(Bombs, shotCount);

    private void Bomb()
    {
        var d = TowardTarget();
        if (Launch(Pool?.GetBomb()) is not { } bomb) return;
        Arm(bomb, Stats?.rocketDamageDrone);
        bomb.GetComponent<Rigidbody>()?.AddForce(d * BombImpulse, ForceMode.Impulse);
    }

    private void Begin(VolleyPattern pattern, int shotCount)
    {
        if (shotCount > 0) volleys.Add(new Volley(pattern, shotCount, Time.GameTime + pattern.Gap));
    }

    /// <summary>At most one shot of each volley a frame, each a gap after the frame the last one left.</summary>
    protected override void Update()
    {
        // The rest of a volley is not fired from off the screen, nor once the hero has died, so nothing keeps
        // raining on the lose screen.
        if ((sight is not null && !Enemies.FireSight.InView(sight)) || GameStateManager.HeroDown) volleys.Clear();
        for (var i = 0; i < volleys.Count; i++)
        {
            var volley = volleys[i];
            if (Time.GameTime + 1e-5f < volley.NextAt) continue;
            volley.Pattern.Shot(this);
            volley = volley.After(Time.GameTime);
            if (volley.Left > 0) volleys[i] = volley;
            else volleys.RemoveAt(i--);
        }
    }

    // A gun put away with its drone drops what it was firing, as the drone's next life starts afresh.
    protected override void OnDisable() => volleys.Clear();

    private SceneObject? Bullet(Vector3 way)
    {
        if (Launch(Pool?.GetDroneBullet()) is not { } bullet) return null;
        Arm(bullet, Stats?.bulletDamageDrone);
        bullet.GetComponent<Rigidbody>()?.AddForce(way * BulletImpulse, ForceMode.Impulse);
        return bullet;
    }

    private void Rocket(SceneObject? pooled, int? damage)
    {
        var d = TowardTarget();
        if (pooled is null) return;
        pooled.Transform.Position = Transform.Position;
        // The nose starts on the hero, so the rocket leaves the gun flying at him.
        if (d != Vector3.Zero) pooled.Transform.Rotation = LookRotation.From(d, Vector3.UnitY);
        pooled.SetActive(true);
        IgnoreGun(pooled);
        if (pooled.GetComponent<Rocket>() is { } rocket && damage is { } amount) rocket.damage = amount;
        pooled.GetComponent<Rigidbody>()?.AddForce(d * BulletImpulse, ForceMode.Impulse);
    }

    private SceneObject? Launch(SceneObject? pooled)
    {
        if (pooled is null) return null;
        pooled.Transform.Position = Transform.Position;
        pooled.SetActive(true);
        IgnoreGun(pooled);
        return pooled;
    }

    /// <summary>Every shot leaves from inside the drone, so none may meet the body that fired it, whatever the pattern.</summary>
    private void IgnoreGun(SceneObject shot)
    {
        if (parentCollider is not null && shot.GetComponent<Collider>() is { } own) Physics.IgnoreCollision(own, parentCollider);
    }

    private static void Arm(SceneObject shot, int? damage)
    {
        if (shot.GetComponent<BulletScript>() is { } bullet && damage is { } amount) bullet.damage = amount;
    }
}
