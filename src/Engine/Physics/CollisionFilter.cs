using Jitter2.Collision;

namespace Skyline.Engine.Physics;

/// <summary>
/// Decides which pairs of colliders may touch: the layer matrix, pairs told to ignore each other, bodies
/// joined by a joint, and triggers, which never reach the contact solver. It reads the layer and trigger flag
/// each shape kept at the start of the step.
/// </summary>
internal sealed class CollisionFilter : IBroadPhaseFilter
{
    private readonly LayerCollisionMatrix matrix;
    private readonly HashSet<PairKey> ignoredPairs = new();

    public CollisionFilter(LayerCollisionMatrix matrix) => this.matrix = matrix;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderProxy { Owner: var a } || proxyB is not IColliderProxy { Owner: var b }) return true;
        return AllowsContact(a, b);
    }

    public bool AllowsContact(ColliderShape a, ColliderShape b) => !a.IsTrigger && !b.IsTrigger && Allows(a, b);

    /// <summary>A trigger hears of colliders on layers that meet its own when at least one of the two can move.</summary>
    public bool AllowsTrigger(ColliderShape trigger, ColliderShape other) =>
        other.Body is { } body && body != trigger.Body && (IsMovable(trigger.Body!) || IsMovable(body)) && Allows(trigger, other);

    public bool Allows(ColliderShape a, ColliderShape b) =>
        matrix.Collides(a.Layer, b.Layer) &&
        !(a.Body is { } bodyA && b.Body is { } bodyB && bodyA.IsJointedTo(bodyB)) &&
        (ignoredPairs.Count == 0 || !ignoredPairs.Contains(new PairKey(a.Key, b.Key)));

    public void Ignore(ColliderShape a, ColliderShape b, bool ignore)
    {
        var key = new PairKey(a.Key, b.Key);
        if (ignore) ignoredPairs.Add(key);
        else ignoredPairs.Remove(key);
    }

    public bool IsIgnored(ColliderShape a, ColliderShape b) => ignoredPairs.Contains(new PairKey(a.Key, b.Key));

    /// <summary>Forgets the pairs of a collider that is gone for good.</summary>
    public void Forget(ColliderShape shape) => ignoredPairs.RemoveWhere(key => key.Contains(shape.Key));

    private static bool IsMovable(PhysicsBody body) => body.Component is { BodyType: not BodyType.Static };
}
