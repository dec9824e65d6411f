/*
 * Checks that the version the launcher prints and the one in the title scene's corner both match
 * the project file. Expected texts are built from ProjectVersion, so raising the version needs no
 * edit here.
 */
using System.Xml.Linq;
using Skyline.App;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Scenes;

namespace Skyline.Game.Tests.App;

/// <summary>The version is written once, in the project file; whatever shows it must show that number exactly (no
/// commit stamp after it, no number of its own).</summary>
public sealed class GameVersionTests : IDisposable
{
    /// <summary>
    /// Only the temporary parent is created; the "save" child must not exist beforehand, so that
    /// finding it later would mean the launcher had started something. Dispose therefore deletes
    /// the parent.
    /// </summary>
    private readonly string folder = Path.Combine(Directory.CreateTempSubdirectory("skyline-version-").FullName, "save");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(folder)!, true);

    public static string ProjectVersion =>
        XDocument.Load(Path.Combine(Checkout.Root, "Directory.Build.props")).Descendants("Version").Single().Value;

    /// <summary>
    /// The last case shows that --version wins over an option that is refused when given alone.
    /// </summary>
    [Theory]
    [InlineData("--version")]
    [InlineData("--headless", "--version")]
    [InlineData("--version", "--bogus")]
    public void AskingForTheVersionPrintsTheNameAndNumberAndStartsNothing(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var code = Launcher.Run([.. args, "--data-dir", folder], output, error);

        Assert.Equal((0, $"Skyline Swing {ProjectVersion}{Environment.NewLine}", ""), (code, output.ToString(), error.ToString()));
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void TheTitleShowsTheVersionInItsCorner()
    {
        using var game = new GameFixture();
        game.Host.RunFrames(2);

        var label = SceneObject.Find(OpeningSceneBuilder.VersionLabelName)!.GetComponent<Text>()!;
        Assert.Equal("v" + ProjectVersion, label.Content);
    }
}
