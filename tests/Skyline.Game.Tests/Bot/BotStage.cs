using System.Globalization;
using System.Text.Json;
using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Game.Bot;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Skyline.Game.Services;

namespace Skyline.Game.Tests.Bot;

/// <summary>
/// The real game, headless, on a save the test writes before the game starts, played by the bot from the title
/// screen on. Today's daily reward is taken unless the test says otherwise.
/// </summary>
internal sealed class BotStage : IDisposable
{
    /// <summary>Adverts as a player meets them, sooner: they load in half a second and can be skipped after one.</summary>
    public static readonly AdSettings Adverts = new() { LoadDelay = 0.5, VideoLength = 3, InterstitialLength = 4, SkipAfter = 1, LingerAfterVideo = 1 };

    public BotStage(AdSettings ads, Action<SavingModel, DateTime>? save = null, bool takesVideos = false, bool gestures = false, int seed = 1,
        int width = 540, int height = 960)
    {
        var now = HeadlessHost.DefaultStartTime;
        game = new GameFixture(new GameBootOptions
        {
            Seed = seed,
            Width = width,
            Height = height,
            Services = new ServiceSettings { Ads = ads },
            SettleFrames = 0,
            Save = record =>
            {
                record.rewardIndex = 1;
                record.previousDateTime = now.ToString(CultureInfo.InvariantCulture);
                save?.Invoke(record, now);
            },
        });
        GameSettings.GestureMode = gestures;
        Tally = BotBoot.Start(Host.Input, seed, levels: null, report: _ => { }, quitWhenDone: false, takesVideos);
        Bot = Tally.SceneObject.GetComponent<PlaytestBot>()!;
        SceneManager.SceneLoaded += Visit;
    }

    /// <summary>The scenes loaded since the bot started, in order.</summary>
    public List<string> Visited { get; } = new();

    private readonly GameFixture game;

    public HeadlessHost Host => game.Host;
    public BotLevelTally Tally { get; }
    public PlaytestBot Bot { get; }
    public string SaveFile => Path.Combine(Host.DataFolder, "SavingModel");
    public string Scene => Host.ActiveScene.Name;

    public JsonElement Saved() => JsonDocument.Parse(File.ReadAllText(SaveFile)).RootElement;

    public int SavedInt(string field) => Saved().GetProperty(field).GetInt32();

    /// <summary>Plays until the scene comes, within the given minutes of game time.</summary>
    public bool PlayUntilScene(string name, float minutes = 5f) => Host.RunUntil(() => Scene == name, (int)(minutes * 60 * 60));

    public bool PlayUntil(Func<bool> condition, float minutes = 5f) => Host.RunUntil(condition, (int)(minutes * 60 * 60));

    /// <summary>Wins the level in play as its last enemy's fall does, once play has started, so a test of what comes
    /// after a win stands on the win and not on how far the swing's tuning carries the bot.</summary>
    public void WinLevel()
    {
        Assert.True(PlayUntil(() => GameStateManager.Instance is { gamePlaying: true }, 1f), Pressed);
        var state = GameStateManager.Instance!;
        state.LevelFinished();
        state.WinSequence();
    }

    public static string Level(int number) => WorldGenerator.LevelScenePrefix + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>What the bot pressed, for a failing assertion's message.</summary>
    public string Pressed => string.Join(", ", Bot.PressedControls.TakeLast(40));

    private void Visit(Scene scene) => Visited.Add(scene.Name);

    public void Dispose()
    {
        SceneManager.SceneLoaded -= Visit;
        game.Dispose();
    }
}
