namespace Skyline.Engine.Tests.Pointer;

public sealed class PointerEdgesTests
{
    /// <summary>One frame of device input as (down, pressed, released, missed clicks) and what the pointer shows:
    /// "D" went down, "H" held, "U" went up, "-" nothing.</summary>
    private static string Run(params (bool Down, bool Pressed, bool Released, int Missed)[] frames)
    {
        var edges = new PointerEdges();
        return string.Join(' ', frames.Select(f =>
        {
            var (held, wentDown, wentUp) = edges.Step(f.Down, f.Pressed, f.Released, f.Missed);
            return wentDown ? "D" : wentUp ? "U" : held ? "H" : "-";
        }));
    }

    private static readonly (bool, bool, bool, int) Idle = (false, false, false, 0);
    private static readonly (bool, bool, bool, int) Press = (true, true, false, 0);
    private static readonly (bool, bool, bool, int) Hold = (true, false, false, 0);
    private static readonly (bool, bool, bool, int) Release = (false, false, true, 0);

    public static TheoryData<string, (bool, bool, bool, int)[], string> Cases => new()
    {
        { "a press held over frames passes as it is", [Idle, Press, Hold, Hold, Release, Idle], "- D H H U -" },
        { "a release with no press seen is a whole click", [Idle, Release, Idle, Idle], "- D U -" },
        { "a press and release in one frame are a whole click", [(false, true, true, 0), Idle], "D U" },
        { "a click the frame view never showed is played back", [(false, false, false, 1), Idle, Idle], "D U -" },
        { "two missed clicks come one after the other", [(false, false, false, 2), Idle, Idle, Idle, Idle], "D U D U -" },
        { "a press arriving while a quick click is still going up follows it", [Release, Press, Hold, Release], "D U D U" },
        { "up and down again within a frame is a release then a press", [Press, (true, true, true, 0), Hold, Release], "D U D U" },
        { "a button found down with no press seen is a press", [Hold, Hold, Release], "D H U" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_pointer_never_drops_a_click(string reason, (bool, bool, bool, int)[] frames, string shown)
    {
        Assert.True(shown == Run(frames), reason);
    }

    [Theory]
    [InlineData(new[] { false, false }, new[] { 1, 0 }, new[] { 0, 1 })] // counted, never shown: missed one frame later
    [InlineData(new[] { true, false }, new[] { 1, 0 }, new[] { 0, 0 })] // shown and counted together
    [InlineData(new[] { false, true, false }, new[] { 1, 0, 0 }, new[] { 0, 0, 0 })] // counted first, shown next frame
    [InlineData(new[] { true, false, false }, new[] { 0, 1, 0 }, new[] { 0, 0, 0 })] // shown first, counted next frame
    [InlineData(new[] { true, false }, new[] { 2, 0 }, new[] { 0, 1 })] // a double click the frame view saw as one
    [InlineData(new[] { true, false, false, false }, new[] { 0, 0, 1, 0 }, new[] { 0, 0, 0, 1 })] // a press shown long ago hides no later miss
    public void Only_a_counted_press_the_frame_view_never_shows_is_missed(bool[] seen, int[] counted, int[] missed)
    {
        var ledger = new ClickLedger();
        Assert.Equal(missed, seen.Select((s, i) => ledger.Step(s, counted[i])));
    }
}
