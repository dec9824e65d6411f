/*
 * Checks that a log with room for three lines drops the oldest ones while its echo still receives
 * them all.
 */
namespace Skyline.Engine.Tests.Core;

public sealed class EngineLogTests
{
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(2, new[] { "0", "1" })]
    [InlineData(3, new[] { "0", "1", "2" })]
    [InlineData(4, new[] { "1", "2", "3" })] // full: the oldest line goes
    [InlineData(8, new[] { "5", "6", "7" })] // round more than twice
    public void The_captured_log_keeps_only_the_latest_lines_and_echoes_every_one(int written, string[] kept)
    {
        var echo = new StringWriter();
        var log = new EngineLog(capture: true, echo, captureLimit: 3);

        for (var i = 0; i < written; i++) log.Write(i.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(kept, log.Lines);
        // Indexing must agree with enumeration after the buffer wraps: with eight lines written,
        // index 0 gives "5", the oldest one kept.
        Assert.Equal(kept, Enumerable.Range(0, log.Lines.Count).Select(i => log.Lines[i]));
        Assert.Equal(written, echo.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }
}
