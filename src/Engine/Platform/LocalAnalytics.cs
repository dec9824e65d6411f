/*
 * Turns events into JSON lines stamped with the clock's time and hands them to a JsonLinesFile,
 * whose worker does the writing.
 */
namespace Skyline.Engine.Platform;

/// <summary>The first analytics service on the desktop: every event one JSON line in <see cref="FileName"/>.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    public const string FileName = "analytics-events.jsonl";
    private readonly IClock clock;

    public LocalAnalytics(JsonLinesFile file, IClock clock)
    {
        File = file;
        this.clock = clock;
    }

    public JsonLinesFile File { get; }

    public void LogEvent(string name) =>
        File.Append(EventLine.Build(clock.Now, "event", new[] { EventLine.Field("name", name) }));

    public void LogAdImpression(IReadOnlyList<KeyValuePair<string, object?>> parameters)
    {
        // The name goes first and the caller's parameters follow in their given order; the extra
        // place in the capacity is for the name.
        var fields = new List<KeyValuePair<string, object?>>(parameters.Count + 1) { EventLine.Field("name", "ad_impression") };
        fields.AddRange(parameters);
        File.Append(EventLine.Build(clock.Now, "event", fields));
    }
}
