/*
 * Exercises particle bursts from launch to death: spread, gravity, lifetime, looping, pooling,
 * colours, and the memory and random numbers they use. Each test opens a GraphicsStage, builds a
 * burst through AddBurst, starts it with Play or by activating its object, then usually advances
 * time through the stage's host. Results are read from AliveCount, IsPlaying and the live
 * particles. The allocation tests depend on order, since set-up frames or rounds must run before
 * the byte counter is first read.
 */
using System.Numerics;
using Skyline.Engine.Graphics;

namespace Skyline.Engine.Tests.Graphics;

public sealed class ParticleBurstTests
{
    /// <summary>
    /// PlayOnEnable is cleared before configure runs, so a test starts its burst by hand unless its
    /// own settings turn the flag back on. The object is deactivated before the component is added,
    /// so an inactive burst is not enabled until the test activates it.
    /// </summary>
    private static ParticleBurst AddBurst(Action<ParticleBurst> configure, bool active = true)
    {
        var obj = new SceneObject("Effect");
        if (!active) obj.SetActive(false);
        return obj.AddComponent<ParticleBurst>(p =>
        {
            p.PlayOnEnable = false;
            configure(p);
        });
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(45f)]
    [InlineData(120f)]
    public void A_burst_throws_its_count_within_its_spread_around_forward(float spread)
    {
        using var stage = new GraphicsStage();
        var burst = AddBurst(p => { p.Count = 200; p.SpreadAngle = spread; p.Radius = 0f; });
        // A diagonal aim shows that the cone follows the object's forward direction and not a
        // world axis.
        burst.Transform.LookAt(new Vector3(1f, 1f, 0f));

        burst.Play();

        Assert.Equal(200, burst.AliveCount);
        var forward = burst.Transform.Forward;
        var widest = 0f;
        foreach (var p in burst.Particles)
        {
            // Rounding can push the dot product of two unit vectors slightly past 1, where Acos
            // returns NaN; the clamp prevents that.
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(p.Velocity), forward), -1f, 1f)) * 180f / MathF.PI;
            widest = MathF.Max(widest, angle);
        }
        // SpreadAngle is measured from forward to the cone's edge. For 45, the widest of 200
        // particles must fall between 31.5 and 45.01 degrees, so a cone that is too narrow fails
        // as well as one that is too wide.
        Assert.InRange(widest, spread * 0.7f, spread + 0.01f);
    }

    [Theory]
    [InlineData(10f, -1)]
    [InlineData(0f, 0)]
    [InlineData(-3f, 1)]
    public void Gravity_pulls_particles_down_or_lets_smoke_rise(float gravity, int direction)
    {
        using var stage = new GraphicsStage();
        // No launch speed, drag or start radius leaves gravity as the only cause of movement, and
        // the 10 second life outlasts the run.
        var burst = AddBurst(p => { p.Count = 5; p.Speed = 0f; p.Gravity = gravity; p.Drag = 0f; p.Lifetime = 10f; p.Radius = 0f; });
        burst.Play();

        stage.Host.RunSeconds(0.5f);

        foreach (var p in burst.Particles)
        {
            Assert.Equal(direction, Math.Sign(MathF.Round(p.Position.Y, 4)));
            // Velocity is acceleration times time: gravity 10 over 0.5 s gives -5, and gravity -3
            // gives +1.5. The tolerance of 0.05 absorbs frame stepping.
            Assert.Equal(-gravity * 0.5f, p.Velocity.Y, 0.05f);
        }
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lives_and_the_burst_then_stops_playing()
    {
        using var stage = new GraphicsStage();
        // A fifth either way of 0.5 s is 0.4 to 0.6 s. The checks fall at 0.35 s and 0.65 s, on
        // either side of that range.
        var burst = AddBurst(p => { p.Count = 30; p.Lifetime = 0.5f; p.Variation = 0.2f; });
        burst.Play();
        Assert.True(burst.IsPlaying);

        stage.Host.RunSeconds(0.35f);
        Assert.Equal(30, burst.AliveCount);

        stage.Host.RunSeconds(0.3f);
        Assert.Equal(0, burst.AliveCount);
        Assert.False(burst.IsPlaying);
    }

    [Fact]
    public void A_looping_burst_keeps_emitting_at_its_rate_until_stopped()
    {
        using var stage = new GraphicsStage();
        // With a Count of zero, every particle comes from the emission rate: 30 a second for one
        // second, give or take a frame. The 5 second life is meant to keep any from dying before
        // the last check.
        var burst = AddBurst(p => { p.Count = 0; p.Looping = true; p.EmissionRate = 30f; p.Lifetime = 5f; });
        burst.Play();

        stage.Host.RunSeconds(1f);
        Assert.InRange(burst.AliveCount, 28, 31);

        burst.Stop();
        var left = burst.AliveCount;
        stage.Host.RunSeconds(1f);
        Assert.Equal(left, burst.AliveCount);
        // Stop ends emission only; the burst counts as playing while particles remain alive.
        Assert.True(burst.IsPlaying);
    }

    [Fact]
    public void A_pooled_effect_plays_each_time_it_is_switched_on_with_the_settings_given_before_its_first_frame()
    {
        using var stage = new GraphicsStage();
        var burst = AddBurst(p => p.PlayOnEnable = true, active: false);
        // Activation alone must not emit. Count and position are set afterwards, as a pool's user
        // would do, and the first frame has to honour both.
        burst.SceneObject.SetActive(true);
        burst.Count = 12;
        burst.Transform.Position = new Vector3(5f, 0f, 0f);
        Assert.Equal(0, burst.AliveCount);

        stage.Host.RunFrames(1);
        Assert.Equal(12, burst.AliveCount);
        // Particles launched from the old position at the origin would be about 5 units away and
        // fail this check.
        foreach (var p in burst.Particles) Assert.True(Vector3.Distance(p.Position, burst.Transform.Position) < 1f);

        burst.SceneObject.SetActive(false);
        // Deactivating clears the particles at once, without waiting for a frame, so the next
        // activation begins from none.
        Assert.Equal(0, burst.AliveCount);

        burst.SceneObject.SetActive(true);
        stage.Host.RunFrames(1);
        Assert.Equal(12, burst.AliveCount);
    }

    [Fact]
    public void Replaying_a_warmed_up_burst_allocates_nothing()
    {
        using var stage = new GraphicsStage();
        var burst = AddBurst(p => { p.Count = 50; p.Lifetime = 0.2f; p.Looping = true; p.EmissionRate = 100f; });
        stage.Host.RunFrames(1);
        // Update is called directly, which leaves the host's frame loop out of the measurement.
        void Round()
        {
            burst.Play();
            for (var i = 0; i < 30; i++) burst.Update();
        }
        // Warm-up rounds let buffers reach their working size and first-call costs pass before
        // counting starts.
        Round();
        Round();

        // The counter covers this thread only, so tests running on other threads do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) Round();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Confetti_takes_its_colours_from_the_palette()
    {
        using var stage = new GraphicsStage();
        var palette = new[] { new Colour(255, 0, 0), new Colour(0, 255, 0), new Colour(0, 0, 255) };
        var burst = AddBurst(p => { p.Shape = ParticleShape.Confetti; p.Count = 90; p.Palette = palette; });

        burst.Play();

        var seen = new HashSet<Colour>();
        foreach (var p in burst.Particles) seen.Add(p.Colour);
        // Set equality demands both that no colour comes from outside the palette and that all
        // three turn up among the 90 particles.
        Assert.Equal(palette.ToHashSet(), seen);
    }

    [Fact]
    public void Effects_leave_the_games_own_random_rolls_unchanged()
    {
        // Both runs start from the same seed and then take one roll. Any draw the effects made
        // from Runtime.Random would shift the sequence and make the two values differ.
        float RollAfter(bool withEffects)
        {
            using var stage = new GraphicsStage(seed: 99);
            if (withEffects)
            {
                AddBurst(p => p.Count = 100).Play();
                stage.Host.RunFrames(10);
            }
            return Runtime.Random.Value;
        }

        Assert.Equal(RollAfter(false), RollAfter(true));
    }

    /// <summary>
    /// The second row should hold about 5 + 60 × 1.2 = 77 particles when measured, far more than
    /// its Count, so storage sized from Count alone would have to grow during play.
    /// </summary>
    [Theory]
    [InlineData(40, false, 0f, "a burst bigger than the starting array")]
    [InlineData(5, true, 60f, "a looping burst that keeps seconds' worth of particles alive")]
    public void A_burst_set_up_ahead_plays_for_the_first_time_without_growing(int count, bool looping, float rate, string reason)
    {
        using var stage = new GraphicsStage();
        var burst = AddBurst(p => { p.Count = count; p.Looping = looping; p.EmissionRate = rate; p.Lifetime = 2f; });
        // These frames give the component its chance to prepare storage from its settings before
        // the measurement begins.
        stage.Host.RunFrames(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        burst.Play();
        stage.Host.RunSeconds(1.2f);
        var garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(burst.AliveCount > 0, reason);
        Assert.True(garbage < 512, $"{reason}: {garbage} bytes");
    }
}
