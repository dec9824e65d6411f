namespace Skyline.Engine.Platform;

/// <summary>The second analytics service on the desktop: progression and design events as JSON lines in <see cref="FileName"/>.</summary>
public sealed class LocalProgressionAnalytics : IProgressionAnalytics
{
    public const string FileName = "progression-events.jsonl";
    private readonly IClock clock;

    public LocalProgressionAnalytics(JsonLinesFile file, IClock clock)
    {
        File = file;
        this.clock = clock;
    }

    public JsonLinesFile File { get; }
    public bool Initialised { get; private set; }

    /// <summary>Sessions are counted, not written: each line already carries its time.</summary>
    public int Sessions { get; private set; }

    public void Initialise() => Initialised = true;

    public void StartSession() => Sessions++;

    public void AddProgressionEvent(ProgressionStatus status, string text) =>
        File.Append(EventLine.Build(clock.Now, "progression", new[]
        {
            EventLine.Field("status", status.ToString().ToLowerInvariant()),
            EventLine.Field("text", text),
        }));

    public void AddDesignEvent(string text) =>
        File.Append(EventLine.Build(clock.Now, "design", new[] { EventLine.Field("text", text) }));
}
