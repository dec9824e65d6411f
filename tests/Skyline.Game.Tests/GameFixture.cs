using Skyline.Engine;
using Skyline.Game.Content.Scenes;

namespace Skyline.Game.Tests;

/// <summary>The real game on a headless host: the game's scene list and boot, a temporary save folder unless given one.</summary>
public sealed class GameFixture : IDisposable
{
    public GameFixture(string startScene = GameScenes.OpeningScene, string? dataFolder = null, int seed = 12345, SceneCatalogue? catalogue = null)
    {
        Host = new HeadlessHost(catalogue ?? GameScenes.CreateCatalogue(), new HeadlessHostOptions { DataFolder = dataFolder, Seed = seed });
        GameBoot.Boot(Host.Runtime, startScene);
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public string SaveFile => Path.Combine(Host.DataFolder, "SavingModel");

    public bool RunUntilScene(string name, int maxFrames = 900) => Host.RunUntil(() => Host.ActiveScene.Name == name, maxFrames);

    public void Dispose() => Host.Dispose();
}
