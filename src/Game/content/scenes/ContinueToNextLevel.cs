using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Content.Scenes;

/// <summary>Leaves a screen that has nothing to show for the level generator, so the game never gets stuck on it.</summary>
public sealed class ContinueToNextLevel : Component
{
    protected override void Start() => LevelLoader.LoadSaveBuffer();
}
