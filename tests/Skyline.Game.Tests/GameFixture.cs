/*
 * Builds a headless host, prepares its data folder, boots the game into the chosen scene and runs
 * the settling frames, so a test starts with a running game. The short constructor only fills a
 * GameBootOptions and hands it to the other one. Disposing the fixture disposes the host.
 */
using Skyline.Engine;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;

namespace Skyline.Game.Tests;

/// <summary>The real game on a headless host, booted as a player's start boots it, with the choices of <see cref="GameBootOptions"/>.</summary>
public sealed class GameFixture : IDisposable
{
    public GameFixture(string startScene = GameScenes.OpeningScene, string? dataFolder = null, int seed = 12345, SceneCatalogue? catalogue = null)
        : this(new GameBootOptions { StartScene = startScene, DataFolder = dataFolder, Seed = seed, Catalogue = catalogue })
    {
    }

    public GameFixture(GameBootOptions options)
    {
        var catalogue = options.Catalogue ?? GameScenes.CreateCatalogue();
        // Scenes are added to the catalogue itself, so one passed in by a test is changed too.
        options.ExtraScenes?.Invoke(catalogue);
        Host = new HeadlessHost(catalogue, new HeadlessHostOptions
        {
            DataFolder = options.DataFolder,
            Seed = options.Seed,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            NewFiles = options.NewFiles,
        });
        // The folder is known only once the host exists, and the boot reads the save, so files are
        // written between the two. SaveText and then Save write to the same path, so the later one
        // wins.
        options.Plant?.Invoke(Host.DataFolder);
        if (options.SaveText is { } text) File.WriteAllText(SaveFile, text);
        if (options.Save is { } save)
        {
            var record = new SavingModel();
            save(record);
            SavingSystem<SavingModel>.SaveJsonData(record, SaveFile);
        }
        GameBoot.Boot(Host.Runtime, options.StartScene, options.Services);
        Host.RunFrames(options.SettleFrames);
    }

    public HeadlessHost Host { get; }

    public string SaveFile => Path.Combine(Host.DataFolder, nameof(SavingModel));

    /// <summary>
    /// Gives false when the frames run out instead of throwing, so callers have to assert the
    /// result.
    /// </summary>
    public bool RunUntilScene(string name, int maxFrames = 900) => Host.RunUntil(() => Host.ActiveScene.Name == name, maxFrames);

    public void Dispose() => Host.Dispose();
}
