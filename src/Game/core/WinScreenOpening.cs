using Skyline.Engine;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Core;

/// <summary>
/// What the win screen does as it opens, before any button: the win is recorded (and saved), play stops and
/// the wave tracker lets go of the level's enemies and line-up.
/// </summary>
public sealed class WinScreenOpening : Component
{
    protected override void OnEnable()
    {
        PersistentWorldData.Instance?.IncrementLevel();
        if (GameStateManager.Instance is { } state) state.gamePlaying = false;
        WaveTracker.Instance?.ClearWaveTracker();
    }
}
