using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
    private readonly Dictionary<PairKey, Pair> pairs = new();
    private readonly List<PairKey> ended = new();
    private readonly List<IDynamicTreeProxy> candidates = new();
    private int stamp;

    public int Count => pairs.Count;

    public void Collect(DynamicTree tree, List<Collider> colliders, CollisionFilter filter, PhysicsEventQueue events)
    {
        stamp++;
        foreach (var collider in colliders)
        {
            var trigger = collider.Shape;
            if (!trigger.IsTrigger || trigger.Body is null) continue;
            candidates.Clear();
            var sink = new ProxySink(candidates);
            var box = trigger.WorldBoundingBox;
            tree.Query(ref sink, box);
            foreach (var proxy in candidates)
            {
                if (proxy is not ColliderShape other || other == trigger || !filter.AllowsTrigger(trigger, other)) continue;
                var key = new PairKey(trigger.ShapeId, other.ShapeId);
                ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
                var known = !Unsafe.IsNullRef(ref pair);
                if (known && pair.Stamp == stamp) continue;
                if (!Overlap(trigger, other)) continue;
                if (known)
                {
                    pair.Stamp = stamp;
                    continue;
                }
                pairs.Add(key, new Pair(trigger, other, trigger.Body.Owner, other.Body!.Owner, stamp));
                events.TriggerEnter(trigger, other);
                events.TriggerEnter(other, trigger);
            }
        }
        ended.Clear();
        foreach (var (key, pair) in pairs)
            if (pair.Stamp != stamp) ended.Add(key);
        foreach (var key in ended)
        {
            pairs.Remove(key, out var pair);
            Part(pair, events, notifyA: true, notifyB: true);
        }
    }

    public void EndPairsOf(ColliderShape shape, PhysicsEventQueue events, bool notifyBoth)
    {
        ended.Clear();
        foreach (var (key, _) in pairs)
            if (key.Contains(shape.ShapeId)) ended.Add(key);
        foreach (var key in ended)
        {
            pairs.Remove(key, out var pair);
            var shapeIsA = pair.A == shape;
            Part(pair, events, notifyA: notifyBoth || !shapeIsA, notifyB: notifyBoth || shapeIsA);
        }
    }

    private static bool Overlap(ColliderShape a, ColliderShape b)
    {
        var bodyA = a.Body!.Jitter;
        var bodyB = b.Body!.Jitter;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    private static void Part(in Pair pair, PhysicsEventQueue events, bool notifyA, bool notifyB)
    {
        if (notifyA) events.Parted(PhysicsEventKind.TriggerExit, pair.A, pair.OwnerA, pair.B);
        if (notifyB) events.Parted(PhysicsEventKind.TriggerExit, pair.B, pair.OwnerB, pair.A);
    }

    private record struct Pair(ColliderShape A, ColliderShape B, SceneObject OwnerA, SceneObject OwnerB, int Stamp);

    private readonly struct ProxySink : ISink<IDynamicTreeProxy>
    {
        private readonly List<IDynamicTreeProxy> into;

        public ProxySink(List<IDynamicTreeProxy> into) => this.into = into;

        public void Add(in IDynamicTreeProxy item) => into.Add(item);
    }
}
