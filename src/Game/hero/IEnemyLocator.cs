using System.Numerics;
using Skyline.Engine;

namespace Skyline.Game.Hero;

/// <summary>What the hero asks of the level's enemies as a whole: where to throw and whether a blow is the last one.</summary>
public interface IEnemyLocator
{
    /// <summary>The position of the live enemy nearest the object, or null when none is left.</summary>
    Vector3? FindClosestEnemyPosition(SceneObject from);

    bool CheckIfLastEnemy();
}
