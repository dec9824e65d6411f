using Skyline.Engine;

namespace Skyline.Game.Core;

/// <summary>Marks the level generator scene's world set-up; other code only checks that it is there.</summary>
public sealed class WorldManager : Singleton<WorldManager>
{
}
