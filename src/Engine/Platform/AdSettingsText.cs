using System.Globalization;

namespace Skyline.Engine.Platform;

/// <summary>
/// The command line's word on adverts: "off", "on", or a comma list of fill=0.5, delay=SECONDS, video=SECONDS,
/// card=SECONDS, test (or test=on|off), soft=on|off, laid over the settings file's values. A word it does not
/// know, a switch set to anything but on or off, and an empty word are errors.
/// </summary>
public static class AdSettingsText
{
    public const string Help = "--ads off | on | fill=F,delay=S,video=S,card=S,test,soft=off";

    public static (AdSettings? Settings, string? Error) Apply(AdSettings settings, string text)
    {
        var result = settings;
        foreach (var raw in text.Split(',', StringSplitOptions.TrimEntries))
        {
            var (key, value) = raw.IndexOf('=') is var at and >= 0 ? (raw[..at], raw[(at + 1)..]) : (raw, null);
            switch (key)
            {
                case "off" when value is null: result = result with { Enabled = false }; break;
                case "on" when value is null: result = result with { Enabled = true }; break;
                case "test" when value is null: result = result with { TestMode = true }; break;
                case "test" when Switch(value) is { } test: result = result with { TestMode = test }; break;
                case "soft" when Switch(value) is { } soft: result = result with { SoftAds = soft }; break;
                case "fill" when Number(value, 0, 1) is { } fill: result = result with { FillRate = fill }; break;
                case "delay" when Number(value, 0, 60) is { } delay: result = result with { LoadDelay = delay }; break;
                case "video" when Number(value, 0.5, 120) is { } video: result = result with { VideoLength = video }; break;
                case "card" when Number(value, 0.5, 120) is { } card: result = result with { InterstitialLength = card }; break;
                case "": return (null, $"--ads has an empty word in '{text}' ({Help})");
                default: return (null, $"--ads does not understand '{raw}' ({Help})");
            }
        }
        return (result, null);
    }

    /// <summary>A switch's word: on or off in the usual spellings, or null for anything else, an empty value too.</summary>
    private static bool? Switch(string? value) => value switch
    {
        "on" or "true" or "1" or "yes" => true,
        "off" or "false" or "0" or "no" => false,
        _ => null,
    };

    /// <summary>
    /// Both bounds are inclusive; NaN parses but fails the comparisons, so it gives null too.
    /// </summary>
    private static double? Number(string? text, double min, double max) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max ? v : null;
}
