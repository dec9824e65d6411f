/*
 * Checks that Time.Hold stops game time for a span of real time without touching the time scale or
 * the fixed step. A headless engine advances 1/60 second of real time per frame, so the tests
 * count frames and compare the game time gained with what the hold should have left.
 */
using Skyline.Engine.Graphics;

namespace Skyline.Engine.Tests.Core;

public class TimeHoldTests
{
    /// <summary>
    /// Columns are the time scale, the holds asked for, the real seconds expected to be lost, and
    /// the failure message.
    /// </summary>
    public static TheoryData<float, float[], float, string> Holds => new()
    {
        { 1f, [0.06f], 0.06f, "a hold stops exactly its own real time" },
        { 0.25f, [0.06f], 0.06f, "in slow motion the same real time stands still, and the slow scale stays" },
        { 1f, [0.1f, 0.05f], 0.1f, "a shorter hold asked during a longer one leaves the longer" },
        { 0f, [0.06f], 0.06f, "a hold over a pause changes nothing of the pause" },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_hold_stands_game_time_still_for_real_time_and_leaves_the_time_scale_as_it_was(float scale, float[] holds, float heldSeconds, string because)
    {
        using var engine = new EngineFixture();
        engine.Host.RunFrames(1);
        Time.TimeScale = scale;
        var step = Time.FixedDeltaTime;
        var gameStart = Time.GameTime;

        Time.Hold(holds[0]);
        engine.Host.RunFrames(1);
        // Later holds are asked one frame into the first. With 0.1 then 0.05, about 0.083 seconds
        // remain, so the shorter one must not add to or cut the wait.
        foreach (var hold in holds.Skip(1)) Time.Hold(hold);
        engine.Host.RunFrames(29);

        // The 30 frames make 0.5 real seconds: at scale 0.25 with 0.06 held, game time gains 0.44
        // * 0.25 = 0.11. As 0.06 seconds is 3.6 frames, the rest of the frame in which the hold
        // ends must count.
        Assert.True(MathF.Abs(Time.GameTime - gameStart - (0.5f - heldSeconds) * scale) < 1e-4f, because);
        Assert.Equal((scale, step), (Time.TimeScale, Time.FixedDeltaTime));
        Assert.False(Time.Held, because);
    }

    [Fact]
    public void Nothing_steps_physics_while_held_and_a_scale_set_meanwhile_is_the_one_that_runs_after()
    {
        using var engine = new EngineFixture();
        engine.Host.RunFrames(1);
        var gameStart = Time.GameTime;
        var accumulated = engine.Runtime.FrameClock.Accumulator;

        Time.Hold(0.05f);
        engine.Host.RunFrames(2);
        Assert.True(Time.Held);
        Assert.Equal((gameStart, accumulated), (Time.GameTime, engine.Runtime.FrameClock.Accumulator));

        Time.TimeScale = 0.5f;
        // This third frame uses up the 0.05 second hold, so the next 60 run wholly at the new
        // scale and gain 0.5 seconds.
        engine.Host.RunFrames(1);
        engine.Host.RunFrames(60);
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.True(MathF.Abs(Time.GameTime - gameStart - 60f / 60f * 0.5f) < 1e-4f);
    }

    [Theory]
    [InlineData(true, 0, "the sparks of a blow burst and die out while the fight holds")]
    [InlineData(false, 10, "every other burst waits for the hold to end")]
    public void Only_a_burst_that_ignores_holds_moves_while_time_stands_still(bool ignoresHold, int alive, string because)
    {
        using var engine = new EngineFixture();
        var burst = new SceneObject("Sparks").AddComponent<ParticleBurst>(b =>
        {
            b.Count = 10;
            b.Lifetime = 0.05f;
            b.Variation = 0f;
            b.IgnoresHold = ignoresHold;
        });
        engine.Host.RunFrames(1);

        Time.Hold(0.5f);
        // Ten frames are about 0.17 seconds: longer than the 0.05 second lifetime, yet well inside
        // the hold.
        engine.Host.RunFrames(10);

        Assert.True(burst.AliveCount == alive, because);
    }
}
