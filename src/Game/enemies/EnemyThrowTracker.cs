using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Hero;

namespace Skyline.Game.Enemies;

/// <summary>The enemies the hero may throw at, and which of them is nearest to him.</summary>
public sealed class EnemyThrowTracker : Singleton<EnemyThrowTracker>, IEnemyLocator
{
    public readonly List<ThrowTarget> throwTargets = new();
    public readonly List<ThrowTarget> tempThrowTargets = new();

    /// <summary>The nearest target to the hero that is not the held object itself; ties keep the list's order.</summary>
    public SceneObject? FindClosestEnemyPosition(SceneObject heldObejct)
    {
        tempThrowTargets.Clear();
        var own = heldObejct.GetComponentInParent<ThrowTarget>();
        if (throwTargets.Count == 0) return null;
        tempThrowTargets.AddRange(throwTargets);
        SortByDistance(tempThrowTargets);
        foreach (var target in tempThrowTargets)
            if (target.IsAlive && !target.SceneObject.IsDestroyed && target != own) return target.SceneObject;
        return null;
    }

    // Insertion sort: stable, and it allocates nothing.
    private static void SortByDistance(List<ThrowTarget> targets)
    {
        for (var i = 1; i < targets.Count; i++)
        {
            var item = targets[i];
            var j = i - 1;
            while (j >= 0 && targets[j].distanceFromZovareduv > item.distanceFromZovareduv)
            {
                targets[j + 1] = targets[j];
                j--;
            }
            targets[j + 1] = item;
        }
    }

    public void ClearEnemyThrowTracker()
    {
        throwTargets.Clear();
        tempThrowTargets.Clear();
    }

    Vector3? IEnemyLocator.FindClosestEnemyPosition(SceneObject from) => FindClosestEnemyPosition(from)?.Transform.Position;
}
