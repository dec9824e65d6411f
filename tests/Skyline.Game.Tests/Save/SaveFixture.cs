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

    private SaveFixture(Action<string>? plant, Action<Scene>? firstScene, NewFileOpener? newFiles)
    {
        var catalogue = GameScenes.CreateCatalogue();
        if (firstScene is not null) catalogue.Add(ProbeScene, firstScene);
        Host = new HeadlessHost(catalogue, new HeadlessHostOptions { NewFiles = newFiles ?? NewFile.Exclusive });
        plant?.Invoke(SavePath);
    }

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

    private static SaveFixture BootOver(Action<string>? plant, Action<Scene>? firstScene, NewFileOpener? newFiles)
    {
        var fixture = new SaveFixture(plant, firstScene, newFiles);
        GameBoot.Boot(fixture.Host.Runtime, firstScene is null ? GameScenes.OpeningScene : ProbeScene);
        fixture.Host.RunFrames(1);
        return fixture;
    }

    /// <summary>An engine over an empty folder with no save manager, for calling the save utility directly.</summary>
    public static SaveFixture Bare() => new(null, null, null);

    public void SaveGame() => SavingLoadingManager.Instance!.SaveGame!.Invoke();

    public int LogCount(string line) => Host.LogLines.Count(l => l == line);

    public string[] FilesInDataFolder() =>
        Directory.GetFileSystemEntries(Host.DataFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose() => Host.Dispose();
}
