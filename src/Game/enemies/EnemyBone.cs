using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Hero;

namespace Skyline.Game.Enemies;

/// <summary>One physical part of a robot: punches, rockets and the web line that touch it reach the whole robot.</summary>
public sealed class EnemyBone : Component, IPunchable
{
    public Enemy? enemy;

    public bool IsFlying => false;

    public bool IsDead => enemy is null || enemy.dead;

    public void HitEnemy(int amount) => enemy?.HitEnemy(amount);

    public void HitEnemyWithRocket(int amount)
    {
        enemy?.EnemySlomoFromRocket();
        HitEnemy(amount);
    }

    public Rigidbody? AttachToEnemy() => enemy?.AttchToEnemies();

    public Rigidbody? Hook() => AttachToEnemy();

    public void TakePunch(int damage) => HitEnemy(damage);
}
