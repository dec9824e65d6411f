using Skyline.Engine;

namespace Skyline.Game.Drones;

/// <summary>
/// The level's one store of projectiles and short-lived effects. Each kind has a template, a list of copies and a
/// flag that tells whether the last request had to make a new copy. A copy is in use while it is active and goes
/// back by being switched off; when every copy of a kind is in use the list grows by one. The level fills the
/// lists when it loads, so that firing makes nothing new.
/// </summary>
public sealed class BulletPooling : Singleton<BulletPooling>
{
    /// <summary>
    /// Templates may be left unset. Their kind then yields only copies already in its list, and
    /// null when none of those is free.
    /// </summary>
    public Template? droneBullets;
    public Template? enemyBullets;
    public Template? bulletRocket;
    public Template? bulletWaspRocket;
    public Template? droneHitEffect;
    public Template? rocketExplosionEffect;
    public Template? poofCloudEffect;
    public Template? droneExplosionEffect;
    public Template? droneShootingEffect;
    public Template? numberHitEffect;
    public Template? criticalHitEffect;
    public Template? playerNumberHitEffect;
    public Template? normalHitEffect;
    public Template? normalBulletHitEffect;
    /// <summary>
    /// Also the source for GetBombBasic, whose bombs never enter bombPool and so are not lent out
    /// again by GetBomb.
    /// </summary>
    public Template? bomb;
    public Template? combatDroneBullet;
    public Template? webBullet;
    public Template? bloodEffect;
    public Template? rocketMuzzleEffect;

    /// <summary>
    /// The lists hold free and busy copies together; nothing is removed when a copy is lent out, so
    /// a list's length is the number of copies made, not the number available.
    /// </summary>
    public List<SceneObject> droneBulletPool = new();
    public List<SceneObject> enemyBulletPool = new();
    public List<SceneObject> rocketBulletPool = new();
    public List<SceneObject> waspRocketBulletPool = new();
    public List<SceneObject> droneHitEffectPool = new();
    public List<SceneObject> rocketExplosionEffectPool = new();
    public List<SceneObject> poofCloudEffectPool = new();
    public List<SceneObject> droneExplosionEffectPool = new();
    public List<SceneObject> droneShootingEffectPool = new();
    public List<SceneObject> numberHitEffectPool = new();
    public List<SceneObject> criticalHitEffectPool = new();
    public List<SceneObject> playerNumberHitEffectPool = new();
    public List<SceneObject> normalHitEffectPool = new();
    public List<SceneObject> normalBulletHitEffectPool = new();
    public List<SceneObject> bombPool = new();
    public List<SceneObject> combatDroneBulletPool = new();
    public List<SceneObject> webBulletPool = new();
    public List<SceneObject> bloodEffectPool = new();
    public List<SceneObject> rocketMuzzleEffectPool = new();

    /// <summary>
    /// Overwritten by every request for their kind, so a flag describes the latest request only. It
    /// is also true when no template was set and the request returned null.
    /// </summary>
    public bool notEnoughDroneBullets;
    public bool notEnoughEnemyBullets;
    public bool notEnoughRocketBullets;
    public bool notEnoughWaspRocketBullets;
    public bool notEnoughDronehitEffect;
    public bool notEnoughRocketExplosion;
    public bool notEnoughPoofCloud;
    public bool notEnoughDroneExplosion;
    public bool notEnoughDroneShootingEffect;
    public bool notEnoughNumberHitEffect;
    public bool notEnoughCriticalHitEffect;
    public bool notEnoughPlayerNumberHitEffect;
    public bool notEnoughNormalHitEffect;
    public bool notEnoughNormalBulletHitEffect;
    public bool notEnoughBomb;
    public bool notEnoughCombatDroneBullet;
    public bool notEnoughWebBullet;
    public bool notEnoughBloodEffect;
    public bool notEnoughRocketMuzzleEffect;

    /// <summary>
    /// Template, list and flag must belong to the same kind in each of these calls, or copies of
    /// one kind would be lent out as another. Activate the result before asking again: two requests
    /// in a row without activation return the same copy.
    /// </summary>
    public SceneObject? GetDroneBullet() => Take(droneBullets, droneBulletPool, out notEnoughDroneBullets);
    public SceneObject? GetEnemyBullet() => Take(enemyBullets, enemyBulletPool, out notEnoughEnemyBullets);
    public SceneObject? GetRocketBullet() => Take(bulletRocket, rocketBulletPool, out notEnoughRocketBullets);
    public SceneObject? GetWaspRocketBullet() => Take(bulletWaspRocket, waspRocketBulletPool, out notEnoughWaspRocketBullets);
    public SceneObject? GetDroneHitEffect() => Take(droneHitEffect, droneHitEffectPool, out notEnoughDronehitEffect);
    public SceneObject? GetRocketExplosion() => Take(rocketExplosionEffect, rocketExplosionEffectPool, out notEnoughRocketExplosion);
    public SceneObject? GetPoofCloud() => Take(poofCloudEffect, poofCloudEffectPool, out notEnoughPoofCloud);
    public SceneObject? GetDroneExplosion() => Take(droneExplosionEffect, droneExplosionEffectPool, out notEnoughDroneExplosion);
    public SceneObject? GetDroneShootingEffect() => Take(droneShootingEffect, droneShootingEffectPool, out notEnoughDroneShootingEffect);
    public SceneObject? GetNumberHitEffect() => Take(numberHitEffect, numberHitEffectPool, out notEnoughNumberHitEffect);
    public SceneObject? GetCriticalHitEffect() => Take(criticalHitEffect, criticalHitEffectPool, out notEnoughCriticalHitEffect);
    public SceneObject? GetPlayerNumberHitEffect() => Take(playerNumberHitEffect, playerNumberHitEffectPool, out notEnoughPlayerNumberHitEffect);
    public SceneObject? GetNormalHitEffect() => Take(normalHitEffect, normalHitEffectPool, out notEnoughNormalHitEffect);
    public SceneObject? GetNormalBulletHitEffect() => Take(normalBulletHitEffect, normalBulletHitEffectPool, out notEnoughNormalBulletHitEffect);
    public SceneObject? GetBomb() => Take(bomb, bombPool, out notEnoughBomb);
    public SceneObject? GetCombatDroneBullet() => Take(combatDroneBullet, combatDroneBulletPool, out notEnoughCombatDroneBullet);
    public SceneObject? GetWebBullet() => Take(webBullet, webBulletPool, out notEnoughWebBullet);
    public SceneObject? GetBloodEffect() => Take(bloodEffect, bloodEffectPool, out notEnoughBloodEffect);
    public SceneObject? GetRocketMuzzleEffect() => Take(rocketMuzzleEffect, rocketMuzzleEffectPool, out notEnoughRocketMuzzleEffect);

    /// <summary>Shows a copy from a pool at a point, as an effect that switches itself off.</summary>
    public static void Show(SceneObject? effect, System.Numerics.Vector3 at)
    {
        // Null arrives when a kind has no free copy and no template; the effect is then simply
        // skipped.
        if (effect is null) return;
        // Moved before it is switched on, so that it never appears where it was last used.
        effect.Transform.Position = at;
        effect.SetActive(true);
    }

    /// <summary>A fresh bomb outside the pool, left active.</summary>
    public SceneObject? GetBombBasic() => bomb?.Instantiate(null, null, null);

    /// <summary>Every list of copies, one per kind.</summary>
    public IReadOnlyList<List<SceneObject>> Pools =>
    [
        droneBulletPool, enemyBulletPool, rocketBulletPool, waspRocketBulletPool, droneHitEffectPool, rocketExplosionEffectPool,
        poofCloudEffectPool, droneExplosionEffectPool, droneShootingEffectPool, numberHitEffectPool, criticalHitEffectPool,
        playerNumberHitEffectPool, normalHitEffectPool, normalBulletHitEffectPool, bombPool, combatDroneBulletPool, webBulletPool,
        bloodEffectPool, rocketMuzzleEffectPool,
    ];

    /// <summary>Forgets every copy, in use or free; the copies themselves stay where they are.</summary>
    public void ClearAllPools()
    {
        foreach (var pool in Pools) pool.Clear();
    }

    /// <summary>
    /// Copies made while the level was being built have never been switched on, and a copy's first turn builds its
    /// physics body and its particles: in the middle of a fight, each first shot and blast would leave garbage. So
    /// every free copy takes that turn here, before the first frame is drawn, and goes straight back.
    /// </summary>
    protected override void Start()
    {
        var pools = Pools;
        var inUse = new HashSet<SceneObject>();
        foreach (var pool in pools) inUse.UnionWith(pool.Where(copy => copy.ActiveSelf));
        foreach (var pool in pools)
        {
            foreach (var copy in pool)
            {
                if (copy.ActiveSelf) continue;
                copy.SetActive(true);
                copy.SetActive(false);
            }
        }
        // A rocket shows its muzzle puff as it is switched on, which takes a puff from its pool.
        foreach (var pool in pools)
        {
            foreach (var copy in pool)
            {
                if (copy.ActiveSelf && !inUse.Contains(copy)) copy.SetActive(false);
            }
        }
    }

    /// <summary>Adds switched-off copies to a pool up front, so that play never has to make them.</summary>
    public void Fill(Template? template, List<SceneObject> pool, int count)
    {
        if (template is null) return;
        // Adds to what is there rather than topping up: a list of 5 filled with 10 ends at 15. A
        // count of zero or less adds nothing.
        for (var i = 0; i < count; i++) pool.Add(NewCopy(template));
    }

    /// <summary>
    /// Searches from the front, so the earliest free copy is reused first and the cost grows with
    /// the number of busy copies ahead of it. With copies busy, busy, free, the third is returned
    /// and the flag ends false; with all three busy, a fourth is made and the flag ends true.
    /// </summary>
    private SceneObject? Take(Template? template, List<SceneObject> pool, out bool notEnough)
    {
        notEnough = pool.Count == 0;
        foreach (var copy in pool)
        {
            // Destroyed copies stay in the list, so they must be passed over here. The test looks
            // at the hierarchy, so a copy under a switched-off parent counts as free.
            if (copy.IsAlive && !copy.ActiveInHierarchy)
            {
                notEnough = false;
                return copy;
            }
            notEnough = true;
        }
        // Checked only after the search, so that a kind without a template can still lend out
        // copies it already holds.
        if (template is null) return null;
        var made = NewCopy(template);
        pool.Add(made);
        return made;
    }

    private SceneObject NewCopy(Template template)
    {
        // Parented to the pool and switched off at once, so Take counts it as free and callers get
        // a new copy in the same state as a reused one.
        var copy = template.Instantiate(Transform, null, null);
        copy.SetActive(false);
        return copy;
    }
}
