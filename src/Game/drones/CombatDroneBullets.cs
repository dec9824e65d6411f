/*
 * Resolves the ally drone's hits on enemies. A collision on the object layer looks up the parents
 * for a flying enemy's health or a robot's bone and passes on the attack; then, whatever was
 * struck, the bullet shows a pooled spark and switches itself off, ready for reuse.
 */
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;

namespace Skyline.Game.Drones;

/// <summary>
/// The ally drone's bullet: it hurts the drone or robot it strikes by the hero's combat-drone attack and goes with a
/// spark, except through a drone already shot down, which it passes on from.
/// </summary>
public sealed class CombatDroneBullets : Component
{
    public Template? shotEffect;
    public TrailRenderer? tr;
    public int damage;

    private Collider? ownCollider;

    protected override void Awake()
    {
        tr ??= GetComponent<TrailRenderer>();
        ownCollider = GetComponent<Collider>();
    }

    protected override void OnEnable()
    {
        // The last impact hid the trail, so a reused bullet must show it again.
        if (tr is not null) tr.Enabled = true;
    }

    public void SetIgnoreCollision(Collider other)
    {
        if (ownCollider is not null) Physics.IgnoreCollision(ownCollider, other);
    }

    public void SetDamage(int damageAmount) => damage = damageAmount;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.SceneObject;
        if (other.Layer == GameLayers.Object)
        {
            // The damage set on the bullet counts only when there are no player stats.
            var attack = PlayerStats.Instance?.playerCombatDroneATK ?? damage;
            if (other.GetComponentInParent<FlyingEnemy>() is not null && other.GetComponentInParent<EnemyHealth>() is { } health)
            {
                // Leaves before the spark and the switch-off, so the bullet stays active.
                if (health.isDead) return;
                health.ReduceHealth(attack);
            }
            if (other.GetComponentInParent<EnemyBone>() is { IsDead: false } bone) bone.HitEnemy(attack);
        }
        if (BulletPooling.Instance?.GetNormalBulletHitEffect() is { } spark)
        {
            // Falls back to the bullet's own position when the collision reports no contact point.
            spark.Transform.Position = collision.Contacts.Count > 0 ? collision.Contacts[0].Point : Transform.Position;
            spark.SetActive(true);
        }
        if (tr is not null) tr.Enabled = false;
        SceneObject.SetActive(false);
    }
}
