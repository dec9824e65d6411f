using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Hero;

namespace Skyline.Game.Enemies;

/// <summary>An enemy the hero can throw things at: it keeps its distance to the hero current and joins the throw list two frames after it appears.</summary>
public sealed class ThrowTarget : Component
{
    public float distanceFromZovareduv;

    protected override void OnEnable() => StartRoutine(Register());

    private IEnumerator Register()
    {
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        if (EnemyThrowTracker.Instance is { } tracker && !tracker.throwTargets.Contains(this)) tracker.throwTargets.Add(this);
    }

    protected override void Update()
    {
        if (Player.Instance?.zovareDuvRB is { } hero) distanceFromZovareduv = Vector3.Distance(Transform.Position, hero.Position);
    }

    protected override void OnDisable() => EnemyThrowTracker.Instance?.throwTargets.Remove(this);
}
