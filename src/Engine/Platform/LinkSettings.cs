namespace Skyline.Engine.Platform;

/// <summary>The web pages the game links to.</summary>
public sealed record LinkSettings
{
    public string StorePage { get; init; } = "https://skyline-swing.example.org/store";
    public string PrivacyPolicy { get; init; } = "https://skyline-swing.example.org/privacy";
}
