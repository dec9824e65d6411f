/*
 * Runs WindowHost with a faked DISPLAY variable and expects exit code 1, one error line with the
 * headless hint, and a boot callback that was never called. Null and blank count as not set;
 * display :77 must not exist on the test machine.
 */
namespace Skyline.Engine.Tests.Window;

public sealed class NoDisplayTests
{
    [Theory]
    [InlineData(null, "there is no display to open the window on (DISPLAY is not set)")]
    [InlineData(" ", "there is no display to open the window on (DISPLAY is not set)")]
    [InlineData(":77", "the display ':77' cannot be opened")]
    public void Without_a_display_the_window_says_what_is_wrong_and_how_to_run_headless_instead_of_crashing(string? display, string problem)
    {
        var error = new StringWriter();
        var booted = false;
        var host = new WindowHost(new WindowHostOptions
        {
            DataFolder = Path.GetTempPath(),
            Frames = 1,
            Environment = name => name == "DISPLAY" ? display : null,
        });

        var code = host.Run(new SceneCatalogue(), _ => booted = true, TextWriter.Null, error);

        Assert.Equal(1, code);
        Assert.False(booted);
        Assert.Equal($"error: cannot open the window: {problem}. {WindowHost.HeadlessHint}", error.ToString().Trim());
    }
}
