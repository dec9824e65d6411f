using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;

namespace Skyline.Game.Drones;

/// <summary>
/// The ally drone's flight: it holds a place beside the hero's shoulder, on the side no wall stands in, clear of the
/// health bar over his head; it stays upright, only turning about its mast; once a second it looks for the nearest
/// enemy within range that it can see and fires two bullets at it, half a second apart, each only while a wall is
/// not in the way.
/// </summary>
public sealed class CombatDroneTracking : Component
{
    public const float SearchInterval = 1f;
    public const float ShotRange = 35f;
    public const float ShotImpulse = 25f;
    public const int ShotsPerSearch = 2;
    public const float TurnRate = 3f;

    /// <summary>How hard the drone steers to its place: the speed it wants per unit away, the most it wants, and how
    /// quickly it takes up that speed.</summary>
    public const float PlaceGain = 4f;
    public const float TopSpeed = 30f;
    public const float Response = 8f;

    /// <summary>The room the drone keeps between itself and a wall.</summary>
    public const float WallClearance = 0.6f;

    public SceneObject? target;
    public Rigidbody? rb;
    public Vector3 droneDirection;
    public Quaternion currentRotation = Quaternion.Identity;
    public Collider? parentCollider;
    public Collider? friendlyCollider;
    public Collider? playerCollider;
    public bool droneActive;
    public Vector3 offSet;
    public Vector3 lookDirection;
    public Quaternion rotationTarget = Quaternion.Identity;
    public Quaternion balanceTarget = Quaternion.Identity;
    public float timer;
    public Quaternion rotationalOffset = Quaternion.Identity;
    public SceneObject? enemyTarget;
    public bool trackEnemy;

    private readonly WaitForSeconds shotGap = new(0.5f);
    private readonly WaitForSeconds volleyRest = new(1f);
    private int sightMask;
    private Rigidbody? heroBody;

    protected override void OnEnable()
    {
        if (BulletPooling.Instance?.GetPoofCloud() is { } poof)
        {
            poof.Transform.Position = Transform.Position;
            poof.SetActive(true);
        }
        StartRoutine(IntialiseCombatDrone());
    }

    public IEnumerator IntialiseCombatDrone()
    {
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        target = SceneObject.FindWithTag("ZovareDuv");
        playerCollider = PunchCollider.Instance?.GetComponent<Collider>();
        parentCollider = GetComponent<Collider>();
        friendlyCollider = target?.GetComponent<Collider>();
        heroBody = target?.GetComponent<Rigidbody>();
        sightMask = LayerMask.GetMask("Walls", "Obsticle");
        droneActive = true;
    }

    protected override void FixedUpdate()
    {
        if (!droneActive || GameStateManager.Instance is not { gamePlaying: true } || rb is null || target is not { IsAlive: true }) return;
        timer += Time.DeltaTime;
        if (timer > SearchInterval)
        {
            FindClosestEnemy();
            timer = 0f;
        }
        var wanted = Place() - rb.Position;
        // Moving with the hero as well as towards its place, so a fast swing does not leave it trailing behind.
        var speed = (heroBody?.Velocity ?? Vector3.Zero) + wanted * PlaceGain;
        if (speed.Length() > TopSpeed) speed = Vector3.Normalize(speed) * TopSpeed;
        droneDirection = Unit(wanted);
        rb.AddForce((speed - rb.Velocity) * Response, ForceMode.Acceleration);
        if (trackEnemy) lookAtEnemy();
        else LookAtPlayer();
    }

    /// <summary>Beside the hero on the side of <see cref="offSet"/>, or the other side when a wall stands there; with
    /// walls on both, the side with more room, short of the wall.</summary>
    public Vector3 Place()
    {
        var hero = target?.Transform.Position ?? Vector3.Zero;
        var mirrored = offSet with { X = -offSet.X };
        var (first, firstRoom) = Room(hero, offSet);
        if (firstRoom >= 1f) return first;
        var (second, secondRoom) = Room(hero, mirrored);
        if (secondRoom >= 1f) return second;
        return firstRoom >= secondRoom ? first : second;
    }

    /// <summary>The point at the offset from the hero, brought in short of a wall, and the share of the way left clear.</summary>
    private (Vector3 Point, float Room) Room(Vector3 hero, Vector3 offset)
    {
        var length = offset.Length();
        if (length < 1e-4f) return (hero, 1f);
        var direction = offset / length;
        if (!Physics.Raycast(hero, direction, out var wall, length + WallClearance, sightMask)) return (hero + offset, 1f);
        var free = MathF.Max(0f, wall.Distance - WallClearance);
        return (hero + direction * free, free / length);
    }

    public void FindClosestEnemy()
    {
        enemyTarget = NearestInSight();
        trackEnemy = enemyTarget is not null;
        if (enemyTarget is { } enemy) StartRoutine(ShootCombatDroneNullets(ShotsPerSearch, enemy));
    }

    /// <summary>The nearest live enemy within range that the drone can see.</summary>
    private SceneObject? NearestInSight()
    {
        if (EnemyThrowTracker.Instance is not { } tracker) return null;
        SceneObject? nearest = null;
        var best = ShotRange;
        foreach (var candidate in tracker.throwTargets)
        {
            if (candidate is not { IsAlive: true } || candidate.SceneObject.IsDestroyed || !candidate.IsActiveAndEnabled) continue;
            var distance = Vector3.Distance(candidate.Transform.Position, Transform.Position);
            if (distance >= best || !InSight(candidate.SceneObject)) continue;
            best = distance;
            nearest = candidate.SceneObject;
        }
        return nearest;
    }

    /// <summary>Whether a bullet from here would reach the enemy before any wall or roof, in the plane the bullets fly in.</summary>
    public bool InSight(SceneObject enemy)
    {
        var from = Transform.Position with { Z = 0f };
        var to = enemy.Transform.Position with { Z = 0f };
        var distance = Vector3.Distance(from, to);
        if (distance < 1e-3f) return true;
        return !Physics.Raycast(from, (to - from) / distance, out _, distance, sightMask);
    }

    public void LookAtPlayer()
    {
        if (target is not null) TurnFrom(target.Transform.Position);
    }

    public void lookAtEnemy()
    {
        if (enemyTarget is { IsAlive: true } enemy) TurnFrom(enemy.Transform.Position);
    }

    /// <summary>Turns about the mast only, so the drone never tips over to look up or down at what it watches.</summary>
    private void TurnFrom(Vector3 lookedAt)
    {
        if (rb is null) return;
        var away = rb.Position - lookedAt;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-6f) return;
        lookDirection = Vector3.Normalize(away);
        rotationTarget = LookRotation.From(lookDirection, Vector3.UnitY) * rotationalOffset;
        balanceTarget = Quaternion.Slerp(currentRotation, rotationTarget, 1f);
        rb.MoveRotation(Quaternion.Slerp(rb.Rotation, balanceTarget, Math.Clamp(TurnRate * Time.DeltaTime, 0f, 1f)));
    }

    public IEnumerator ShootCombatDroneNullets(int shotCount, SceneObject enemy)
    {
        if (!enemy.IsAlive) yield break;
        for (var shot = 0; shot < shotCount; shot++)
        {
            yield return shotGap;
            if (!enemy.IsAlive) yield break;
            if (!InSight(enemy)) continue;
            var toward = Unit(enemy.Transform.Position - Transform.Position);
            if (BulletPooling.Instance?.GetCombatDroneBullet() is not { } bullet) continue;
            bullet.Transform.Position = Transform.Position with { Z = 0f };
            bullet.SetActive(true);
            if (bullet.GetComponent<Rigidbody>() is { } body)
            {
                body.Position = bullet.Transform.Position;
                body.Velocity = Vector3.Zero;
                body.AddForce(new Vector3(toward.X, toward.Y, 0f) * ShotImpulse, ForceMode.Impulse);
            }
            if (bullet.GetComponent<CombatDroneBullets>() is { } script)
            {
                if (parentCollider is not null) script.SetIgnoreCollision(parentCollider);
                if (friendlyCollider is not null) script.SetIgnoreCollision(friendlyCollider);
                if (playerCollider is not null) script.SetIgnoreCollision(playerCollider);
            }
        }
        yield return volleyRest;
    }

    /// <summary>
    /// Normalising a zero vector would give NaN, which would spread into forces and rotations; a
    /// length up to 0.00001 yields zero instead.
    /// </summary>
    private static Vector3 Unit(Vector3 v) => v.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(v);
}
