using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;

namespace Skyline.Game.Drones;

/// <summary>
/// Tells the rest of the game that a body belongs to a flying enemy: the hero's fist and web line reach the drone
/// through it, and the ally's bullets and the level's obstacles hurt what carries it through its health.
/// </summary>
public sealed class FlyingEnemy : Component, IPunchable
{
    private EnemyHealth? health;
    private Rigidbody? body;

    protected override void Awake()
    {
        health = GetComponent<EnemyHealth>();
        body = GetComponent<Rigidbody>();
    }

    public bool IsFlying => true;

    public bool IsDead => health is null || health.isDead;

    public Rigidbody? Hook() => body;

    public void TakePunch(int damage) => health?.ReduceHealth(damage);
}
