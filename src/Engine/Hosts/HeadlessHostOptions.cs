namespace Skyline.Engine;

/// <summary>Settings of a headless run; the defaults make a run repeatable.</summary>
public sealed class HeadlessHostOptions
{
    /// <summary>The save folder; a fresh temporary folder when not given.</summary>
    public string? DataFolder { get; init; }

    /// <summary>How new files in the data folder are made; the game's own way when not given.</summary>
    public NewFileOpener NewFiles { get; init; } = NewFile.Exclusive;
    public int Seed { get; init; } = 12345;
    public IClock? Clock { get; init; }
    public float FrameDelta { get; init; } = 1f / 60f;
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;
    public TextWriter? LogEcho { get; init; }
    public bool RethrowErrors { get; init; } = true;

    /// <summary>What the engine reads its input through, given the host's scripted input: a recorder around it, or a
    /// playback in its place. The scripted input itself when not given.</summary>
    public Func<IInputSource, IInputSource>? InputThrough { get; init; }
}
