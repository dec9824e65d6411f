/*
 * Checks the contract of BulletPooling: a getter returns an inactive copy, or makes one and raises
 * that kind's notEnough flag. A copy counts as in use while it is active, so callers take it by
 * activating it and give it back by deactivating it. The first test grows a pool from nothing on a
 * bare host; the others use CombatStage's filled pools, to check that requests and first
 * activations cost nothing and that clearing really empties a pool.
 */
using Skyline.Engine;
using Skyline.Game.Drones;

namespace Skyline.Game.Tests.Enemies;

public class PoolingTests
{
    /// <summary>
    /// Builds an empty object, since the growth test needs identity and active state and no
    /// behaviour.
    /// </summary>
    private static readonly Template Spark = new("Spark", _ => { });

    [Fact]
    public void APoolHandsOutAFreeCopyAndGrowsByOneOnlyWhenEveryCopyIsInUse()
    {
        using var host = new HeadlessHost(new SceneCatalogue());
        var pool = new SceneObject("Pool").AddComponent<BulletPooling>(p => p.normalHitEffect = Spark);

        var first = pool.GetNormalHitEffect()!;
        Assert.True(pool.notEnoughNormalHitEffect, "an empty pool had to make its first copy");
        Assert.False(first.ActiveSelf);
        // Asking does not reserve a copy: until the first one is activated, a second request
        // returns it again, and the flag drops back to false.
        Assert.Same(first, pool.GetNormalHitEffect());
        Assert.False(pool.notEnoughNormalHitEffect);

        first.SetActive(true);
        var second = pool.GetNormalHitEffect()!;
        Assert.NotSame(first, second);
        Assert.True(pool.notEnoughNormalHitEffect);
        Assert.Equal(2, pool.normalHitEffectPool.Count);

        // With one copy free and one busy, the pool must reuse the free one, so the count stays at
        // 2.
        first.SetActive(false);
        second.SetActive(true);
        Assert.Same(first, pool.GetNormalHitEffect());
        Assert.False(pool.notEnoughNormalHitEffect);
        Assert.Equal(2, pool.normalHitEffectPool.Count);
    }

    [Fact]
    public void AFilledPoolServesEveryKindWithoutMakingAnything()
    {
        using var stage = new CombatStage();
        var pool = stage.Pool;
        var getters = new Func<SceneObject?>[]
        {
            pool.GetDroneBullet, pool.GetEnemyBullet, pool.GetRocketBullet, pool.GetWaspRocketBullet, pool.GetDroneHitEffect,
            pool.GetRocketExplosion, pool.GetPoofCloud, pool.GetDroneExplosion, pool.GetDroneShootingEffect, pool.GetNumberHitEffect,
            pool.GetCriticalHitEffect, pool.GetPlayerNumberHitEffect, pool.GetNormalHitEffect, pool.GetNormalBulletHitEffect,
            pool.GetBomb, pool.GetCombatDroneBullet, pool.GetWebBullet, pool.GetBloodEffect, pool.GetRocketMuzzleEffect,
        };
        // Counted before the requests, so a getter that had to make a copy would raise the number
        // and fail the last check.
        var objects = stage.Host.Runtime.ObjectCount;
        foreach (var get in getters) Assert.NotNull(get());
        Assert.Equal(objects, stage.Host.Runtime.ObjectCount);
    }

    [Fact]
    public void EveryCopyOfALevelsPoolsTakesItsFirstTurnWithoutGarbage()
    {
        using var stage = new CombatStage();
        var copies = stage.Pool.Pools.SelectMany(list => list).ToList();
        Assert.All(copies, copy => Assert.False(copy.ActiveSelf, $"{copy.Name} was left out at the start"));

        // One at a time, as shots and blasts come in a fight, each out in the open where it meets nothing; after the
        // first seconds, in which the advert banner arrives and is counted.
        stage.Host.RunSeconds(2f);
        // This counter adds up what the current thread allocates and does not fall when the
        // collector runs, so a collection during the loop cannot hide garbage. The list of copies
        // is built earlier to keep it out of the sum.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var copy in copies)
        {
            copy.Transform.Position = new System.Numerics.Vector3(1000f, 0f, 0f);
            copy.SetActive(true);
            stage.Host.RunFrames(1);
            // Deactivated before the next copy's turn, so no two of them are active together.
            copy.SetActive(false);
        }
        var garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        // The first turn of a copy used to build its physics body and its particles: some 230 KB over the level's pools.
        Assert.True(garbage < 1024, $"{garbage} bytes for the first turns of {copies.Count} copies");
    }

    [Fact]
    public void ClearingForgetsEveryCopySoTheNextRequestMakesANewOne()
    {
        using var stage = new CombatStage();
        // Never activated, so without the clearing the next request would return this same copy.
        var kept = stage.Pool.GetPoofCloud();
        stage.Pool.ClearAllPools();
        Assert.Empty(stage.Pool.poofCloudEffectPool);
        Assert.NotSame(kept, stage.Pool.GetPoofCloud());
        Assert.True(stage.Pool.notEnoughPoofCloud);
    }
}
