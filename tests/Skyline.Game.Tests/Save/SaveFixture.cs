using Skyline.Engine;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Save;

/// <summary>A headless engine booted the way the game boots, over a data folder that may hold a save beforehand.</summary>
internal sealed class SaveFixture : IDisposable
{
    public const string ProbeScene = "SaveProbeScene";

    /// <summary>The name a bad save is kept under at the headless host's start time.</summary>
    public const string KeptName = "SavingModel.corrupt-20260601-120000";

    private SaveFixture(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public string SavePath => Path.Combine(Host.DataFolder, nameof(SavingModel));

    public string SavedText => File.ReadAllText(SavePath);

    /// <param name="disk">A disk the test can fill; the machine's own when not given.</param>
    public static SaveFixture Boot(string? existingSave = null, Action<Scene>? firstScene = null, FillableDisk? disk = null) =>
        BootOver(existingSave is null ? null : path => File.WriteAllText(path, existingSave), firstScene, disk);

    /// <summary>Boots on a fresh folder whose new files are made by <paramref name="newFiles"/>.</summary>
    public static SaveFixture Boot(NewFileOpener newFiles) => BootOver(null, null, newFiles);

    /// <summary>Boots over whatever <paramref name="plant"/> puts at the save's path beforehand.</summary>
    public static SaveFixture BootOver(Action<string>? plant, Action<Scene>? firstScene = null, FillableDisk? disk = null) =>
        BootOver(plant, firstScene, disk is null ? null : disk.Open);

    private static SaveFixture BootOver(Action<string>? plant, Action<Scene>? firstScene, NewFileOpener? newFiles) =>
        new(new GameFixture(new GameBootOptions
        {
            StartScene = firstScene is null ? GameScenes.OpeningScene : ProbeScene,
            ExtraScenes = firstScene is null ? null : scenes => scenes.Add(ProbeScene, firstScene),
            NewFiles = newFiles ?? NewFile.Exclusive,
            Plant = plant is null ? null : folder => plant(Path.Combine(folder, nameof(SavingModel))),
        }).Host);

    /// <summary>An engine over an empty folder with no save manager, for calling the save utility directly.</summary>
    public static SaveFixture Bare() => new(new HeadlessHost(GameScenes.CreateCatalogue()));

    public void SaveGame() => SavingLoadingManager.Instance!.SaveGame!.Invoke();

    public int LogCount(string line) => Host.LogLines.Count(l => l == line);

    public string[] FilesInDataFolder() =>
        Directory.GetFileSystemEntries(Host.DataFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose() => Host.Dispose();
}
