using System.Text.Json;

namespace Skyline.Engine.Platform;

/// <summary>
/// The settings of the stand-ins for the phone's outside services, kept in <see cref="FileName"/> in the data
/// folder. A missing file means the defaults; a file that cannot be read means the defaults and one log line.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";
    private const int MaxFileBytes = 64 * 1024;

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 8,
    };

    public AdSettings Ads { get; init; } = new();
    public RemoteConfigSettings RemoteConfig { get; init; } = new();
    public LinkSettings Links { get; init; } = new();

    public static ServiceSettings Load(string folder, Action<string> log)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (SmallTextFile.Read(path, MaxFileBytes) is not { } text) return new ServiceSettings();
            var read = JsonSerializer.Deserialize<ServiceSettings>(text, Json) ?? throw new InvalidDataException("it holds null");
            return read.Sanitised();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException or NotSupportedException or InvalidOperationException)
        {
            log($"Service settings {path} could not be read ({e.Message}); the defaults are used");
            return new ServiceSettings();
        }
    }

    /// <summary>Numbers out of their range are pulled back into it, so a typo cannot stall or break the adverts.</summary>
    public ServiceSettings Sanitised()
    {
        var ads = Ads ?? new AdSettings();
        var remote = RemoteConfig ?? new RemoteConfigSettings();
        return this with
        {
            Ads = ads with
            {
                FillRate = Range(ads.FillRate, 0, 1, 1),
                LoadDelay = Range(ads.LoadDelay, 0, 60, 1.5),
                VideoLength = Range(ads.VideoLength, 0.5, 120, 5),
                InterstitialLength = Range(ads.InterstitialLength, 0.5, 120, 5),
                SkipAfter = Range(ads.SkipAfter, 0, 120, 1.5),
                LingerAfterVideo = Range(ads.LingerAfterVideo, 0, 60, 2),
                AppKey = ads.AppKey ?? string.Empty,
            },
            RemoteConfig = remote with { TimeoutSeconds = Range(remote.TimeoutSeconds, 0.1, 60, 5) },
            Links = Links ?? new LinkSettings(),
        };
    }

    private static double Range(double value, double min, double max, double fallback) =>
        double.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
}
