using Skyline.Engine;

namespace Skyline.Game.Core;

/// <summary>Scene data of the result screens (whether the level is over and which screen shows); it has no behaviour. No shipped scene carries it (levels carry GameOverTracker, which does the work); it is the shape a scene's result data would take.</summary>
public sealed class GameOver_Tracker : Component
{
    public bool gameOver;
    public SceneObject? winLooseScreen;
}
