using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.Services;
using Skyline.Game.Tests.Services;

namespace Skyline.Game.Tests.Results;

/// <summary>A level with nothing in it but its wallet, its game state and the two result screens, on the real game's
/// persistent managers and services.</summary>
internal static class ResultScene
{
    public const string Name = "LEVEL_RESULTS";

    public static ServicesFixture Open(AdSettings? ads = null, int level = 1)
    {
        var game = new ServicesFixture(ads, extraScenes: c => c.Add(Name, _ =>
        {
            WalletScreen.Build();
            var (win, loose) = ResultScreensBuilder.Build();
            new SceneObject("State").AddComponent<GameStateManager>(s =>
            {
                s.winScreen = win.SceneObject;
                s.looseScreen = loose.SceneObject;
            });
        }));
        // The remote values are in before a test sets its own, so a late fetch cannot undo them.
        game.Fetch();
        game.SetLevel(level);
        game.Host.LoadScene(Name);
        game.Host.RunFrames(3);
        return game;
    }

    /// <summary>Takes the ads and remote-configuration managers away, as in a build without them.</summary>
    public static void WithoutServices(ServicesFixture game)
    {
        SceneObject.Destroy(AdsManager.Instance!.SceneObject);
        SceneObject.Destroy(RemoteConfigManager.Instance!.SceneObject);
        game.Host.RunFrames(1);
    }

    public static WinScreen ShowWin(ServicesFixture game)
    {
        GameStateManager.Instance!.OpenWinScreen();
        game.Host.RunFrames(1);
        return WinScreen.Instance!;
    }

    public static LooseScreen ShowLoose(ServicesFixture game)
    {
        GameStateManager.Instance!.looseScreen!.SetActive(true);
        game.Host.RunFrames(1);
        return GameStateManager.Instance.looseScreen.GetComponent<LooseScreen>()!;
    }

    /// <summary>Counts the scene loads from now on.</summary>
    public static Func<List<string>> CountLoads()
    {
        var loads = new List<string>();
        SceneManager.SceneLoaded += scene => loads.Add(scene.Name);
        return () => loads;
    }
}
