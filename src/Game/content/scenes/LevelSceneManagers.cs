using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Scenes;

/// <summary>
/// The managers and overlays of a level scene: the game state with its result screens, the wave tracker with
/// the enemy templates, the enemy stats, the home overlay (and the tutorial in the first level), the in-play
/// overlay, the mission banner, the keys counter, the double-rewards offer and the pause overlay.
/// </summary>
public static class LevelSceneManagers
{
    public const int TutorialLevel = 1;

    public static GameStateManager Build(World world, int sceneLevel, int levelTextNumber, int worldLevel)
    {
        var managers = new SceneObject("LevelManagers");
        managers.AddComponent<EnemyStats>();
        managers.AddComponent<WaveTracker>(w => w.allEnemies = EnemyKinds.Templates());
        managers.AddComponent<WaveCounter>();
        managers.AddComponent<GameOverTracker>();
        managers.AddComponent<BackGroundLoader>();
        managers.AddComponent<PlayArea>();

        var pause = PauseOverlayBuilder.Build();
        var hud = LevelHudBuilder.Build(levelTextNumber, pause);
        MissionBannerBuilder.Build();
        KeysCounterBuilder.Build();
        var tutorial = sceneLevel == TutorialLevel ? TutorialPopUpBuilder.Build().SceneObject : null;
        // A new world's first level has tougher enemies: the hint asks for upgrades there.
        var home = LevelHomeScreenBuilder.Build(world, worldLevel, tutorial, upgradeHint: levelTextNumber > 1 && worldLevel == 1);
        DoubleRewardOfferBuilder.Build(home.SceneObject, DoubleRewardOfferBuilder.HomeAnchor, DoubleRewardOfferBuilder.HomeOffset);
        var (win, loose) = ResultScreensBuilder.Build();
        // The target markers' layer; the indicators fill it.
        var indicators = UiKit.Canvas("IndicatorCanvas", 5);
        indicators.SetActive(false);

        return managers.AddComponent<GameStateManager>(s =>
        {
            s.winScreen = win.SceneObject;
            s.looseScreen = loose.SceneObject;
            s.indicatorCanvas = indicators;
            s.HomeScreen_UI = home.SceneObject;
            s.GamePlay_UI = hud.SceneObject;
            LevelStateWiring.Wire(s);
        });
    }
}
