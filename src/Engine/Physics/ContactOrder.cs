using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Skyline.Engine.Physics;

/// <summary>
/// Opens the step's new contact pairs in a fixed order. The physics library keeps its candidate pairs in a table
/// ordered by a hash it seeds afresh in every process, and makes a pair's contact record when its narrow phase first
/// meets the pair, so two pairs that begin touching in one step were solved in a different order from one run to the
/// next, and identical runs drifted apart. Before each step every candidate pair whose shapes overlap and that has no
/// record yet gets an empty one, in the order of the two shapes' ids; the narrow phase then only fills records. A
/// record the narrow phase leaves empty (the two only just graze) is dropped by the library at the next step, as it
/// drops any pair that parted.
/// </summary>
internal sealed class ContactOrder
{
    private static readonly Comparison<Candidate> ById = (p, q) => p.First.ShapeId != q.First.ShapeId
        ? p.First.ShapeId.CompareTo(q.First.ShapeId)
        : p.Second.ShapeId.CompareTo(q.Second.ShapeId);

    private readonly List<Candidate> fresh = new();
    private readonly Action<IDynamicTreeProxy, IDynamicTreeProxy> collect;
    private readonly ContactTracker touching;
    private World? world;
    private IBroadPhaseFilter? filter;

    public ContactOrder(ContactTracker touching)
    {
        this.touching = touching;
        collect = Collect;
    }

    /// <summary>Called right before the library's step, once nothing else will move a body in it.</summary>
    public void OpenNewPairs(World physics, IBroadPhaseFilter pairFilter)
    {
        world = physics;
        filter = pairFilter;
        fresh.Clear();
        physics.DynamicTree.EnumerateOverlaps(collect);
        // A single new pair is added last whatever the table's order, so only two or more need opening here.
        if (fresh.Count > 1)
        {
            fresh.Sort(ById);
            foreach (var (a, b) in fresh)
            {
                ref var first = ref a.RigidBody.Data;
                ref var second = ref b.RigidBody.Data;
                if (NarrowPhase.Overlap(a, b, first.Orientation, second.Orientation, first.Position, second.Position))
                    physics.GetOrCreateArbiter(a.ShapeId, b.ShapeId, a.RigidBody, b.RigidBody, out _);
            }
        }
        fresh.Clear();
    }

    /// <summary>Keeps the pairs the narrow phase will look at that have no record yet, the lower shape id first as it puts them.</summary>
    private void Collect(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return;
        if (b.ShapeId < a.ShapeId) (a, b) = (b, a);
        var first = a.RigidBody;
        var second = b.RigidBody;
        if (!first.Data.IsActive && !second.Data.IsActive) return;
        if (first.MotionType == MotionType.Static && second.MotionType == MotionType.Static) return;
        // Most pairs in a pile touch already: the engine's own book of touching pairs answers that faster than the library.
        if (touching.AreTouching(a.ShapeId, b.ShapeId) || world!.GetArbiter(a.ShapeId, b.ShapeId, out _) || !filter!.Filter(proxyA, proxyB)) return;
        fresh.Add(new Candidate(a, b));
    }

    private readonly record struct Candidate(RigidBodyShape First, RigidBodyShape Second);
}
