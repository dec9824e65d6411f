/*
 * Flies the ally drone with forces in the physics step and fires pooled bullets from a routine.
 * OnEnable starts a set-up routine that seeks the target and the colliders, then raises
 * droneActive, without which FixedUpdate does nothing. Each step advances the search timer, then
 * pushes and turns the body if it is too far from its place beside the target. FindClosestEnemy
 * sets enemyTarget and trackEnemy, which choose what the turn is measured from, and starts a
 * volley that holds its own reference to the enemy.
 */
using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;

namespace Skyline.Game.Drones;

/// <summary>
/// The ally drone's flight: it keeps near a point beside the hero, looks for the nearest enemy once a second and,
/// with one in range, fires two bullets at it, half a second apart.
/// </summary>
public sealed class CombatDroneTracking : Component
{
    public const float FollowForce = 145f;
    public const float SearchInterval = 1f;
    public const float ShotRange = 35f;
    public const float ShotImpulse = 25f;
    public const int ShotsPerSearch = 2;
    public const float TurnRate = 3f;

    public SceneObject? target;
    public Rigidbody? rb;
    public Vector3 droneDirection;
    public Quaternion currentRotation = Quaternion.Identity;
    public Collider? parentCollider;
    public Collider? friendlyCollider;
    public Collider? playerCollider;
    public float patrolRadius = 8f;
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
        // Two frame ends pass before the lookups, which gives the tagged object and PunchCollider
        // time to exist; droneActive goes up last, once the references have been sought.
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        target = SceneObject.FindWithTag("ZovareDuv");
        playerCollider = PunchCollider.Instance?.GetComponent<Collider>();
        parentCollider = GetComponent<Collider>();
        friendlyCollider = target?.GetComponent<Collider>();
        droneActive = true;
    }

    protected override void FixedUpdate()
    {
        if (!droneActive || GameStateManager.Instance is not { gamePlaying: true } || rb is null || target is not { IsAlive: true }) return;
        timer += Time.DeltaTime;
        // The search comes before the distance check below, so a drone resting near its place
        // still finds and shoots enemies.
        if (timer > SearchInterval)
        {
            FindClosestEnemy();
            timer = 0f;
        }
        var place = target.Transform.Position + offSet;
        // Within patrolRadius the step ends here with neither push nor turn, so the drone corrects
        // its heading only while it is catching up.
        if (Vector3.Distance(rb.Position, place) <= patrolRadius) return;
        droneDirection = Unit(place - rb.Position);
        rb.AddForce(droneDirection * FollowForce, ForceMode.Force);
        if (trackEnemy) lookAtEnemy();
        else LookAtPlayer();
    }

    public void FindClosestEnemy()
    {
        // When no enemy comes back, enemyTarget and trackEnemy keep their last values; lookAtEnemy
        // therefore checks IsAlive before it turns.
        if (EnemyThrowTracker.Instance?.FindClosestEnemyPosition(SceneObject) is not { } enemy) return;
        if (Vector3.Distance(enemy.Transform.Position, Transform.Position) < ShotRange)
        {
            enemyTarget = enemy;
            StartRoutine(ShootCombatDroneNullets(ShotsPerSearch, enemy));
            trackEnemy = true;
        }
        else
        {
            enemyTarget = null;
            trackEnemy = false;
        }
    }

    public void LookAtPlayer()
    {
        if (target is not null) TurnFrom(target.Transform.Position);
    }

    public void lookAtEnemy()
    {
        if (enemyTarget is { IsAlive: true } enemy) TurnFrom(enemy.Transform.Position);
    }

    private void TurnFrom(Vector3 lookedAt)
    {
        if (rb is null) return;
        lookDirection = Unit(rb.Position - lookedAt + offSet);
        rotationTarget = LookRotation.From(lookDirection, Vector3.UnitY) * rotationalOffset;
        balanceTarget = Quaternion.Slerp(currentRotation, rotationTarget, 1f);
        // Covers a share of the remaining turn: a 0.02 s step gives 3 × 0.02 = 0.06 of it. The
        // clamp keeps a step longer than a third of a second from overshooting.
        rb.MoveRotation(Quaternion.Slerp(rb.Rotation, balanceTarget, Math.Clamp(TurnRate * Time.DeltaTime, 0f, 1f)));
    }

    public IEnumerator ShootCombatDroneNullets(int shotCount, SceneObject enemy)
    {
        if (!enemy.IsAlive) yield break;
        for (var shot = 0; shot < shotCount; shot++)
        {
            // The gap precedes the shot, so two shots leave 0.5 s and 1 s after the volley starts;
            // the enemy may die during either wait, hence the check that follows.
            yield return shotGap;
            if (!enemy.IsAlive) yield break;
            var toward = Unit(enemy.Transform.Position - Transform.Position);
            // Without a pooled bullet this shot is lost, not retried: the loop still counts it.
            if (BulletPooling.Instance?.GetCombatDroneBullet() is not { } bullet) continue;
            bullet.Transform.Position = Transform.Position with { Z = 0f };
            bullet.SetActive(true);
            if (bullet.GetComponent<Rigidbody>() is { } body)
            {
                body.Position = bullet.Transform.Position;
                // An impulse adds to the velocity a body already has, so a reused bullet is
                // stopped first.
                body.Velocity = Vector3.Zero;
                // Depth is dropped after normalising, so an enemy off the plane gets a weaker
                // push: a direction of (0.6, 0, 0.8) gives 0.6 × 25 = 15.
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
