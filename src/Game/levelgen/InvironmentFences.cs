using Skyline.Engine;

namespace Skyline.Game.LevelGen;

/// <summary>Marks the fence pieces of an obstacle set.</summary>
public sealed class InvironmentFences : Component
{
}
