using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.LevelGen;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Drones;

/// <summary>
/// The big carrier: it sprays a scatter of bullets, and when it is shot down it lets two baby drones out, one each
/// side of it on the plane of play. The level goes on until those are beaten too.
/// </summary>
public sealed class MotherShip : Drone
{
    public const float BabyOffset = 2f;

    public Template? babyDrones;
    public Collider? col;
    public bool spawnedDrones;

    private static readonly WaitForSeconds Settle = new(0.2f);

    protected override void Fire(ShootingMechanic gun) => gun.ShootScatterGun();

    protected override void OnInitialised()
    {
        spawnedDrones = false;
        col = GetComponent<Collider>();
        if (col is not null) col.Enabled = true;
    }

    public override void DestroyDrone()
    {
        if (spawnedDrones) return;
        var at = Transform.Position;
        if (col is not null) col.Enabled = false;
        if (babyDrones is not null)
            foreach (var side in new[] { -BabyOffset, BabyOffset })
                RegisterAtOnce(babyDrones.Instantiate(null, new Vector3(at.X + side, at.Y, 0f), Quaternion.Identity));
        StartRoutine(DestroyEnemey());
        spawnedDrones = true;
    }

    /// <summary>
    /// A released baby counts as alive from the moment it exists, not only once it has registered itself a frame
    /// later: the mothership's own death must not read as the last enemy's and start the closing slow motion.
    /// </summary>
    private static void RegisterAtOnce(SceneObject baby)
    {
        if (WaveTracker.Instance is { } tracker && baby.GetComponent<Enemies.EnemyStateTracker>() is { } state && !tracker.enemyStateTrackerList.Contains(state))
            tracker.AddThisToEnemyStateTracker(state);
    }

    public override IEnumerator DestroyEnemey()
    {
        HapticFeedBackManager.Instance?.VibrationHit();
        AudioLibraryGame.Instance?.PlaySound("DroneExplosion");
        if (enemyHealth is not null) enemyHealth.isDead = true;
        if (enemyStateTracker is not null) enemyStateTracker.dead = true;
        Explode();
        yield return Settle;
        if (enemyStateTracker is not null) enemyStateTracker.dead = true;
        yield return Removal;
        Remove();
    }
}
