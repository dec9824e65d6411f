using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Skyline.Game.Services;

namespace Skyline.Game.Tests.Services;

/// <summary>The real game on a headless host with service settings of the test's choosing and a fake browser.</summary>
public sealed class ServicesFixture : IDisposable
{
    /// <summary>Adverts that load at once and run for a second, so tests need few frames.</summary>
    public static readonly AdSettings QuickAds = new()
    {
        LoadDelay = 0, FillRate = 1, VideoLength = 1, InterstitialLength = 1, SkipAfter = 0.2, LingerAfterVideo = 0.5,
    };

    /// <param name="extraScenes">Adds the test's own small scenes to the game's list.</param>
    public ServicesFixture(AdSettings? ads = null, string? remoteDocument = null, string? activeDocument = null, string startScene = GameScenes.OpeningScene,
        Action<SceneCatalogue>? extraScenes = null)
    {
        DataFolder = Directory.CreateTempSubdirectory("skyline-services-").FullName;
        game = new GameFixture(new GameBootOptions
        {
            StartScene = startScene,
            DataFolder = DataFolder,
            ExtraScenes = extraScenes,
            Services = new ServiceSettings { Ads = ads ?? QuickAds },
            SettleFrames = 0,
            Plant = folder =>
            {
                if (remoteDocument is not null) File.WriteAllText(Path.Combine(folder, RemoteConfigSettings.FileName), remoteDocument);
                if (activeDocument is not null) File.WriteAllText(Path.Combine(folder, LocalRemoteConfig.ActiveFileName), activeDocument);
            },
        });
        Services.Links = Links;
        Host.RunFrames(1);
    }

    private readonly GameFixture game;

    public HeadlessHost Host => game.Host;
    public string DataFolder { get; }
    public FakeLinks Links { get; } = new();
    public PlatformServices Services => PlatformServices.Of(Host.Runtime);
    public LocalAdNetwork Network => (LocalAdNetwork)Services.Ads!;
    public LocalHaptics Haptics => (LocalHaptics)Services.Haptics!;
    public AdsManager Ads => AdsManager.Instance!;
    public RemoteConfigManager Remote => RemoteConfigManager.Instance!;

    /// <summary>Runs frames (giving the service's worker threads a moment each) until the condition holds.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => Host.RunUntil(() =>
    {
        Thread.Sleep(1);
        return condition();
    }, maxFrames);

    /// <summary>Waits for the service to be ready, loads a scene to start the fetch, and waits for its activation.</summary>
    public void Fetch()
    {
        Assert.True(RunUntil(() => Remote.isServiceInitialized), "the remote configuration never became ready");
        Host.LoadScene(GameScenes.OpeningScene);
        Assert.True(RunUntil(() => Host.LogContains("Remote data loaded and ready") || Host.LogContains("Fetch encountered an error.")), "the fetch never finished");
    }

    public void SetLevel(int level)
    {
        PersistentWorldData.Instance!.levelTextNumber = level;
    }

    /// <summary>The lines of one of the services' event files, once everything written so far is on disk.</summary>
    public string[] EventLines(string fileName)
    {
        foreach (var file in new[] { (Services.Analytics as LocalAnalytics)?.File, (Services.Progression as LocalProgressionAnalytics)?.File })
            file?.Flush();
        var path = Path.Combine(DataFolder, fileName);
        return File.Exists(path) ? File.ReadAllLines(path) : Array.Empty<string>();
    }

    public void Dispose()
    {
        game.Dispose();
        try
        {
            Directory.Delete(DataFolder, true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
