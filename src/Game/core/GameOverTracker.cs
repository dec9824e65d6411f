using Skyline.Engine;

namespace Skyline.Game.Core;

/// <summary>An older way into the level's end: it does exactly what the game state's level end does.</summary>
public sealed class GameOverTracker : Singleton<GameOverTracker>
{
    public void LevelFinished() => GameStateManager.Instance?.LevelFinished();
}
