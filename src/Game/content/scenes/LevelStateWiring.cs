using Skyline.Game.Core;
using Skyline.Game.Services;

namespace Skyline.Game.Content.Scenes;

/// <summary>
/// The step of the level recipe that hands the game state what the level does not build itself: the adverts and
/// analytics, and the dialogue and boss fight that the level generator kept alive for this level. A test's
/// stand-in level takes the same step.
/// </summary>
public static class LevelStateWiring
{
    public static void Wire(GameStateManager state)
    {
        state.Adverts = new LevelAdverts();
        state.Analytics = new LevelAnalytics();
        state.Dialogue = DialougeSystemManager.Instance is { WaitsForItsLevel: true } dialogue ? dialogue : null;
        state.Boss = BossLevelManger.Instance is { WaitsForItsLevel: true } boss ? boss : null;
    }
}
