namespace Skyline.Engine;

/// <summary>Plain text diagnostic lines; the host decides where they go (console, a captured list, or both).
/// The captured list keeps only the latest lines, so a long headless run does not grow without end.</summary>
public sealed class EngineLog
{
    public const int DefaultCaptureLimit = 10_000;
    private readonly LineRing? captured;
    private readonly TextWriter? echo;

    public EngineLog(bool capture, TextWriter? echo, int captureLimit = DefaultCaptureLimit)
    {
        captured = capture ? new LineRing(captureLimit) : null;
        this.echo = echo;
    }

    public IReadOnlyList<string> Lines => (IReadOnlyList<string>?)captured ?? Array.Empty<string>();

    public void Write(string line)
    {
        captured?.Add(line);
        echo?.WriteLine(line);
    }
}
