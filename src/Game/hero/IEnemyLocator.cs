using System.Numerics;
using Skyline.Engine;

namespace Skyline.Game.Hero;

/// <summary>What the hero asks of the level's enemies when it throws: where the nearest one is.</summary>
public interface IEnemyLocator
{
    /// <summary>The position of the live enemy nearest the object, or null when none is left.</summary>
    Vector3? FindClosestEnemyPosition(SceneObject from);
}
