using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;

namespace Skyline.Game.LevelGen;

/// <summary>
/// A piece of a level's obstacle set. Whatever touches it is hurt by the enemy stats' obstacle damage: the hero
/// bleeds, a drone sparks, a live robot's bone takes the blow. A dead robot is left alone, and nothing is hurt before
/// play starts or after it ends: a robot killed then would never be counted dead, and the level could not be won.
/// </summary>
public sealed class Obsticle : Component
{
    public Template? bloodSplatEffect;

    protected override void Start() => SceneObject.Layer = GameLayers.Obsticle;

    protected override void OnCollisionEnter(Collision collision) =>
        Touched(collision.SceneObject, collision.Contacts.Count > 0 ? collision.Contacts[0].Point : collision.Transform.Position);

    public void Touched(SceneObject other, Vector3 point)
    {
        if (GameStateManager.Instance is not { gamePlaying: true }) return;
        var damage = EnemyStats.Instance?.GetObsticleDamage() ?? 0;
        if (other.Layer == GameLayers.Player)
        {
            if (bloodSplatEffect is not null) SceneObject.Instantiate(bloodSplatEffect, point, Quaternion.Identity);
            ZovareDuvHealthBar.Instance?.ReduceHealth(damage);
        }
        if (other.Layer != GameLayers.Object) return;
        if (other.GetComponent<FlyingEnemy>() is not null)
        {
            Show(BulletPooling.Instance?.GetDroneHitEffect(), point);
            other.GetComponent<EnemyHealth>()?.ReduceHealth(damage);
        }
        if (other.GetComponent<EnemyBone>() is { IsDead: false } bone)
        {
            Show(BulletPooling.Instance?.GetDroneShootingEffect(), point);
            bone.HitEnemy(damage);
        }
    }

    private static void Show(SceneObject? effect, Vector3 point)
    {
        if (effect is null) return;
        effect.Transform.Position = point;
        effect.SetActive(true);
    }
}
