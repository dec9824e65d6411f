/*
 * Starts the whole game through Launcher.Run, headless and in this process, to check what the
 * --ads option does. Results are read from the exit code, the captured output and the analytics
 * file in the data folder.
 */
using Skyline.App;
using Skyline.Engine.Platform;

namespace Skyline.Game.Tests.App;

public sealed class AdsOptionTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so each has its own folder and no
    /// events carry over from another run.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("skyline-ads-option-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Launcher.Run([.. args, "--data-dir", folder], output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Read from disk at each use, so call it after Run. A missing file gives an empty string,
    /// which lets the test without adverts pass when nothing was recorded.
    /// </summary>
    private string Events => File.Exists(Path.Combine(folder, LocalAnalytics.FileName)) ? File.ReadAllText(Path.Combine(folder, LocalAnalytics.FileName)) : "";

    /// <summary>
    /// Covers an unknown word, a value out of range, an empty value, a value of the wrong kind and
    /// empty entries after a comma. Each must end with exit code 2.
    /// </summary>
    [Theory]
    [InlineData("sometimes")]
    [InlineData("fill=3")]
    [InlineData("soft=")]
    [InlineData("test=maybe")]
    [InlineData("fill=1,,")]
    public void Advert_words_it_does_not_know_show_the_usage(string words)
    {
        var (code, _, error) = Run("--headless", "--ads", words);
        Assert.Equal(2, code);
        Assert.Contains("--ads", error);
        Assert.Contains("usage:", error);
    }

    [Fact]
    public void With_adverts_off_no_banner_ever_shows()
    {
        var (code, output, _) = Run("--headless", "--frames", "200", "--start", "SaveBufferScene", "--ads", "off");
        Assert.Equal(0, code);
        Assert.Contains("IS- Banner ad failed Adverts are switched off", output);
        Assert.DoesNotContain("BN_Display", Events);
    }

    [Fact]
    public void With_adverts_on_the_banner_shows_and_is_counted()
    {
        // The zero delay lets the banner arrive well within the 200 frames.
        var (code, _, _) = Run("--headless", "--frames", "200", "--start", "SaveBufferScene", "--ads", "delay=0");
        Assert.Equal(0, code);
        Assert.Contains("\"BN_Display\"", Events);
    }
}
