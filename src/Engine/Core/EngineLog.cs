namespace Skyline.Engine;

/// <summary>Plain text diagnostic lines; the host decides where they go (console, a captured list, or both).</summary>
public sealed class EngineLog
{
    private readonly List<string> captured = new();
    private readonly bool capture;
    private readonly TextWriter? echo;

    public EngineLog(bool capture, TextWriter? echo)
    {
        this.capture = capture;
        this.echo = echo;
    }

    public IReadOnlyList<string> Lines => captured;

    public void Write(string line)
    {
        if (capture) captured.Add(line);
        echo?.WriteLine(line);
    }
}
