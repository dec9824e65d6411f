/*
 * Measures what switching a warmed-up object off and on allocates on the test's own thread.
 */
namespace Skyline.Engine.Tests.Core;

public sealed class ActivationAllocationTests
{
    /// <summary>A pooled projectile's shape: a body with a child and a behaviour with enable and disable hooks.</summary>
    private sealed class Pooled : Component
    {
        public int Enables { get; private set; }
        public int Disables { get; private set; }

        protected internal override void OnEnable() => Enables++;

        protected internal override void OnDisable() => Disables++;
    }

    [Fact]
    public void TurningAPooledObjectOffAndOnAgainAllocatesNothingOnceWarm()
    {
        using var fixture = new EngineFixture();
        var bullet = new SceneObject("Bullet");
        bullet.AddChild("Trail");
        var pooled = bullet.AddComponent<Pooled>();
        fixture.Host.RunFrames(2);
        // Unmeasured round trips first, so one-time costs such as JIT compilation stay out of the
        // count.
        for (var i = 0; i < 20; i++)
        {
            bullet.SetActive(false);
            bullet.SetActive(true);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            bullet.SetActive(false);
            bullet.SetActive(true);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Adding the component enables it once, so 1 + 20 + 200 enables stand against 220
        // disables.
        Assert.Equal((221, 220), (pooled.Enables, pooled.Disables));
        // The limit is about five bytes a trip, so even one small object per trip would break it.
        Assert.True(allocated < 1024, $"{allocated} bytes for 200 round trips");
    }
}
