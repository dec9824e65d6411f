namespace Skyline.TestSupport;

/// <summary>What one test's window run leaves behind: the shot of its last frame (when it took one) and the log.</summary>
public sealed record WindowShot(string? Path, string Log)
{
    public Screenshot Load() => Screenshot.Load(Path ?? throw new InvalidOperationException("the run took no screenshot"));
}
