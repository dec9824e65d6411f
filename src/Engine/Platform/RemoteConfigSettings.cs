namespace Skyline.Engine.Platform;

/// <summary>Where the remote configuration is fetched from: an http(s) address, else the file in the data folder.</summary>
public sealed record RemoteConfigSettings
{
    public const string FileName = "remote-config.json";

    public string? Address { get; init; }

    public double TimeoutSeconds { get; init; } = 5.0;
}
