using System.Globalization;

namespace Skyline.Engine.Platform;

/// <summary>One configuration value as text, read as the type the caller asks for (unreadable text reads as zero or false).</summary>
public readonly record struct ConfigValue(string? Raw, ConfigValueSource Source)
{
    public string StringValue => Raw ?? string.Empty;

    public long LongValue =>
        long.TryParse(Raw, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l
        : double.TryParse(Raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) && Math.Abs(d) < 9e18 ? (long)d
        : 0L;

    public double DoubleValue =>
        double.TryParse(Raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) ? d : 0.0;

    public bool BooleanValue => Raw?.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "y" or "on";
}
