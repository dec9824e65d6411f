/*
 * Starts the game on a level whose layout file is broken and checks that it logs the failure once,
 * shows the unavailable message and leaves for another scene when Retry is tapped.
 */
using Skyline.Engine.UI;
using Skyline.Engine;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Content.Screens;

namespace Skyline.Game.Tests.Levels;

public sealed class BrokenLayoutTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyline-layouts-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void ALevelWhoseLayoutCannotBeReadSaysSoAndOffersARetry()
    {
        // The file exists but its JSON object never closes, so it is the parsing that fails, not
        // the lookup.
        File.WriteAllText(Path.Combine(folder, "level-01.json"), "{ \"level\": 1, ");
        using var game = new GameFixture("LEVEL_1", catalogue: GameScenes.CreateCatalogue(folder));
        game.Host.RunFrames(2);
        Assert.Single(game.Host.LogLines, l => l.Contains("level-01.json", StringComparison.Ordinal));
        var message = SceneObject.Find("Message")!.GetComponent<Text>()!;
        Assert.Equal(LevelUnavailableScreen.Message, message.Content);
        game.Host.Tap(SceneObject.Find("Retry")!.GetComponent<RectTransform>()!.ScreenRect.Center);
        Assert.True(game.RunUntilScene("SaveBufferScene", 5));
    }
}
