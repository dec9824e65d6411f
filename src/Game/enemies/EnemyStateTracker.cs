using System.Collections;
using Skyline.Engine;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Enemies;

/// <summary>
/// An enemy's alive or dead flag, as the wave tracker counts it. It registers a frame after the enemy starts;
/// the enemy's own death logic marks it dead before asking the tracker whether the level is done.
/// </summary>
public sealed class EnemyStateTracker : Component
{
    public bool dead;

    protected override void Start() => StartRoutine(Register());

    private IEnumerator Register()
    {
        yield return WaitForEndOfFrame.Instance;
        WaveTracker.Instance?.AddThisToEnemyStateTracker(this);
    }

    public void Alive() => dead = false;

    public void Dead() => dead = true;
}
