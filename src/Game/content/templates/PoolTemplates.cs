/*
 * Builds the scene object that holds the level's shots, hit effects and damage numbers, in two
 * steps whose order matters. The template fields of the pool component are set first, then each
 * pool is filled from its own field. A new kind of shot or effect therefore needs both an
 * assignment and a Fill call that pairs the field with its matching pool. The counts below ask for
 * 143 copies over the 19 pools.
 */
using Skyline.Engine;
using Skyline.Game.Drones;

namespace Skyline.Game.Content.Templates;

/// <summary>The level's projectile and effect pool with every template set and enough copies made up front for a busy fight.</summary>
public static class PoolTemplates
{
    /// <summary>
    /// Bullets get the full 12; rockets, bombs and web balls get half, 6 each. The halves are
    /// integer divisions, so an odd count rounds down: 13 would still give 6.
    /// </summary>
    public const int Shots = 12;
    public const int Effects = 8;
    /// <summary>
    /// Hits on enemies get all 10 numbers, hits on the hero half of them, 5.
    /// </summary>
    public const int Numbers = 10;

    /// <summary>
    /// Each call makes another scene object with its own pools, as nothing here looks for one that
    /// exists.
    /// </summary>
    public static BulletPooling Create()
    {
        var pooling = new SceneObject(nameof(BulletPooling)).AddComponent<BulletPooling>(p =>
        {
            p.droneBullets = ProjectileTemplates.DroneBullet;
            p.enemyBullets = ProjectileTemplates.EnemyBullet;
            p.bulletRocket = ProjectileTemplates.Rocket;
            p.bulletWaspRocket = ProjectileTemplates.WaspRocket;
            p.droneHitEffect = EffectTemplates.DroneHit;
            p.rocketExplosionEffect = EffectTemplates.RocketExplosion;
            p.poofCloudEffect = EffectTemplates.PoofCloud;
            p.droneExplosionEffect = EffectTemplates.DroneExplosion;
            p.droneShootingEffect = EffectTemplates.DroneShooting;
            p.numberHitEffect = EffectTemplates.DamageNumber;
            p.criticalHitEffect = EffectTemplates.CriticalHit;
            p.playerNumberHitEffect = EffectTemplates.HeroDamageNumber;
            p.normalHitEffect = EffectTemplates.NormalHit;
            p.normalBulletHitEffect = EffectTemplates.BulletHit;
            p.bomb = ProjectileTemplates.Bomb;
            p.combatDroneBullet = ProjectileTemplates.CombatDroneBullet;
            p.webBullet = ProjectileTemplates.WebBall;
            p.bloodEffect = EffectTemplates.ShotBloodSplash;
            p.rocketMuzzleEffect = EffectTemplates.RocketMuzzle;
        });
        // These calls read the templates back from the component, so they must stay below the
        // block that assigns them.
        pooling.Fill(pooling.droneBullets, pooling.droneBulletPool, Shots);
        pooling.Fill(pooling.enemyBullets, pooling.enemyBulletPool, Shots);
        pooling.Fill(pooling.bulletRocket, pooling.rocketBulletPool, Shots / 2);
        pooling.Fill(pooling.bulletWaspRocket, pooling.waspRocketBulletPool, Shots / 2);
        pooling.Fill(pooling.droneHitEffect, pooling.droneHitEffectPool, Effects);
        pooling.Fill(pooling.rocketExplosionEffect, pooling.rocketExplosionEffectPool, Effects);
        pooling.Fill(pooling.poofCloudEffect, pooling.poofCloudEffectPool, Effects);
        pooling.Fill(pooling.droneExplosionEffect, pooling.droneExplosionEffectPool, Effects / 2);
        pooling.Fill(pooling.droneShootingEffect, pooling.droneShootingEffectPool, Effects);
        pooling.Fill(pooling.numberHitEffect, pooling.numberHitEffectPool, Numbers);
        pooling.Fill(pooling.criticalHitEffect, pooling.criticalHitEffectPool, Effects / 2);
        pooling.Fill(pooling.playerNumberHitEffect, pooling.playerNumberHitEffectPool, Numbers / 2);
        pooling.Fill(pooling.normalHitEffect, pooling.normalHitEffectPool, Effects / 2);
        pooling.Fill(pooling.normalBulletHitEffect, pooling.normalBulletHitEffectPool, Effects);
        pooling.Fill(pooling.bomb, pooling.bombPool, Shots / 2);
        pooling.Fill(pooling.combatDroneBullet, pooling.combatDroneBulletPool, Shots);
        pooling.Fill(pooling.webBullet, pooling.webBulletPool, Shots / 2);
        pooling.Fill(pooling.bloodEffect, pooling.bloodEffectPool, Effects);
        pooling.Fill(pooling.rocketMuzzleEffect, pooling.rocketMuzzleEffectPool, Effects);
        return pooling;
    }
}
