using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;

namespace Skyline.Game.Enemies;

/// <summary>The robot's head: a thrown object that strikes it faster than 60 units a second knocks off 50 hit points.</summary>
public sealed class EnemyHeadCollider : Component
{
    public const float KnockoutSpeed = 60f;
    public const int HeadHitDamage = 50;

    public Enemy? enemy;
    public Template? hitEffect;
    public bool enemyHit;

    // The speed the object came in with, before the blow slowed it.
    protected override void OnCollisionEnter(Collision collision) =>
        Struck(collision.SceneObject, collision.Rigidbody is null ? 0f : collision.RelativeVelocity.Length());

    /// <summary>What a strike by an object moving at a speed does.</summary>
    public void Struck(SceneObject other, float speed)
    {
        if (!other.CompareTag("Object") || enemy is null || enemy.dead || speed <= KnockoutSpeed) return;
        if (hitEffect is not null) SceneObject.Instantiate(hitEffect, Transform.Position, Quaternion.Identity);
        if (enemy.visToggle is { visible: true }) enemyHit = true;
        enemy.HitEnemy(HeadHitDamage);
    }

    /// <summary>A rocket's blow has no slow motion of its own.</summary>
    public void EnemyHitSlomo()
    {
    }
}
