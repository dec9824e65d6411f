using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;

namespace Skyline.Game.Tests;

/// <summary>Everything a test may choose about the headless game it boots; what it leaves out is a new player's first start.</summary>
public sealed record GameBootOptions
{
    public string StartScene { get; init; } = GameScenes.OpeningScene;

    /// <summary>A folder kept after the test (a later run reopens it); a fresh one, removed at the end, when null.</summary>
    public string? DataFolder { get; init; }
    public int Seed { get; init; } = 12345;

    /// <summary>The scenes the game can load; the game's own when null.</summary>
    public SceneCatalogue? Catalogue { get; init; }

    /// <summary>Adds a test's own scenes to the catalogue.</summary>
    public Action<SceneCatalogue>? ExtraScenes { get; init; }

    /// <summary>Writes the save record the game finds at its start; none is written when null.</summary>
    public Action<SavingModel>? Save { get; init; }

    /// <summary>The save file's text as the game finds it at its start (a partial or damaged save); none when null.</summary>
    public string? SaveText { get; init; }

    /// <summary>Puts files in the data folder before the boot (a damaged save, a settings document).</summary>
    public Action<string>? Plant { get; init; }

    /// <summary>The outside services' settings; those of the data folder's settings file when null.</summary>
    public ServiceSettings? Services { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public NewFileOpener NewFiles { get; init; } = NewFile.Exclusive;

    /// <summary>Frames run after the boot before the test takes over.</summary>
    public int SettleFrames { get; init; } = 1;
}
