namespace Skyline.Engine;

/// <summary>What a host hands the engine: where saves live, the clock, the random seed, the log and the scenes.</summary>
public sealed class EngineOptions
{
    public required string DataFolder { get; init; }

    /// <summary>How new files in the data folder are made; a test may make them on a disk it fills.</summary>
    public NewFileOpener NewFiles { get; init; } = NewFile.Exclusive;
    public required SceneCatalogue Catalogue { get; init; }
    public IClock Clock { get; init; } = new SystemClock();
    public int? Seed { get; init; }
    public bool CaptureLog { get; init; }
    public TextWriter? LogEcho { get; init; }
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;

    /// <summary>A real window with a GPU and (maybe) an audio device; headless runs draw and play nothing.</summary>
    public bool Windowed { get; init; }

    /// <summary>Rethrow exceptions of game code instead of logging them (tests want faults loud).</summary>
    public bool RethrowErrors { get; init; }
}
