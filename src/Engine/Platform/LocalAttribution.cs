/*
 * Turns each ad-revenue record into one JSON line and appends it to a JsonLinesFile, so the caller
 * does not wait for the disk.
 */
namespace Skyline.Engine.Platform;

/// <summary>The attribution service on the desktop: each ad-revenue record one JSON line in <see cref="FileName"/>.</summary>
public sealed class LocalAttribution : IAttribution
{
    public const string FileName = "ad-revenue.jsonl";
    private readonly IClock clock;

    public LocalAttribution(JsonLinesFile file, IClock clock)
    {
        File = file;
        this.clock = clock;
    }

    public JsonLinesFile File { get; }

    /// <summary>
    /// The clock is read during the call, so a line carries the time of the report even if the
    /// worker writes it later.
    /// </summary>
    public void TrackAdRevenue(AdRevenue revenue) =>
        File.Append(EventLine.Build(clock.Now, "ad_revenue", new[]
        {
            EventLine.Field("source", revenue.Source),
            EventLine.Field("revenue", revenue.Revenue),
            EventLine.Field("currency", revenue.Currency),
            EventLine.Field("network", revenue.Network),
            EventLine.Field("adUnit", revenue.AdUnit),
            EventLine.Field("placement", revenue.Placement),
        }));
}
