/*
 * Tests FramePacer on a simulated clock: the work adds to now, and the pacer's sleep callback adds
 * to it too, so no real time passes.
 */
namespace Skyline.Engine.Tests.Window;

public class FramePacerTests
{
    private const double Slot = 1.0 / 60.0;

    /// <summary>
    /// Work times and expected ends, in seconds. In the second row the first frame ends at 0.020,
    /// past its slot end of 0.0167; the next is done at 0.024 and waits only until 0.0333, back on
    /// schedule. Give as many ends as work times.
    /// </summary>
    public static TheoryData<string, double[], double[]> Cases => new()
    {
        { "a quick frame waits out the rest of its slot", [0.004, 0.004], [Slot, 2 * Slot] },
        { "a frame a little late is made up after the next one", [0.020, 0.004], [0.020, 2 * Slot] },
        { "a frame late by more than a slot is not hurried after", [0.050, 0.004], [0.050, 0.050 + Slot] },
        { "frames that never fit their slot are not held back", [0.030, 0.030, 0.030], [0.030, 0.060, 0.090] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Frames_end_on_the_schedule_of_sixty_a_second(string because, double[] work, double[] expectedEnds)
    {
        var now = 0.0;
        var pacer = new FramePacer(60, () => now, seconds => now += seconds);
        var ends = new List<double>();
        foreach (var seconds in work)
        {
            now += seconds;
            pacer.Wait();
            ends.Add(now);
        }
        Assert.True(ends.Zip(expectedEnds).All(p => Math.Abs(p.First - p.Second) < 1e-9), $"{because}: frames ended at {string.Join(", ", ends)}");
    }
}
