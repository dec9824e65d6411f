using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Skyline.Engine.Physics;

/// <summary>
/// Finds what overlaps each trigger after every step. Triggers are kept out of the library's contact solver
/// (they never push), so their overlaps are tested here, and unlike contacts they are found for kinematic
/// bodies too: a carried object entering a zone is reported.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly PairBook book = new(PhysicsEventKind.TriggerExit);
    private readonly List<IDynamicTreeProxy> candidates = new();

    public int Count => book.Count;

    public void Collect(DynamicTree tree, List<Collider> colliders, CollisionFilter filter, PhysicsEventQueue events)
    {
        book.BeginStep();
        foreach (var collider in colliders)
        {
            var trigger = collider.Shape;
            if (!trigger.IsTrigger || trigger.Body is null) continue;
            candidates.Clear();
            var sink = new ProxySink(candidates);
            var box = trigger.Proxy.WorldBoundingBox;
            tree.Query(ref sink, box);
            foreach (var proxy in candidates)
            {
                if (proxy is not IColliderProxy { Owner: var other } || other == trigger || !filter.AllowsTrigger(trigger, other)) continue;
                var key = new PairKey(trigger.ShapeId, other.ShapeId);
                if (book.SeenThisStep(key)) continue;
                if (!Overlap(trigger, other)) continue;
                if (book.Touch(key)) continue;
                book.Add(key, trigger, other);
                events.TriggerEnter(trigger, other);
                events.TriggerEnter(other, trigger);
            }
        }
        book.EndStale(events);
    }

    public void EndPairsOf(ColliderShape shape, PhysicsEventQueue events, bool notifyBoth) => book.EndPairsOf(shape, events, notifyBoth);

    private static bool Overlap(ColliderShape a, ColliderShape b)
    {
        var bodyA = a.Body!.Jitter;
        var bodyB = b.Body!.Jitter;
        return NarrowPhase.Overlap(a.Proxy, b.Proxy, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    private readonly struct ProxySink : ISink<IDynamicTreeProxy>
    {
        private readonly List<IDynamicTreeProxy> into;

        public ProxySink(List<IDynamicTreeProxy> into) => this.into = into;

        public void Add(in IDynamicTreeProxy item) => into.Add(item);
    }
}
