using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Skyline.Engine.Physics;

/// <summary>
/// Opens a step's new contact pairs in a fixed order. The physics library keeps its candidate pairs in a table
/// ordered by a hash it seeds afresh in every process, and makes a pair's contact record when its narrow phase first
/// meets the pair, so two pairs that begin touching in one step were solved in a different order from one run to the
/// next, and identical runs drifted apart. Most steps begin no contact at all, so nothing is done until the narrow
/// phase reports a touching pair that has no record: then, before the library makes that record, every candidate pair
/// whose shapes overlap and that has none yet gets an empty one, in the order of the two shapes' ids, and the narrow
/// phase only fills them. The candidates are walked in the table's order, the narrow phase's own, so those before the
/// reported pair are passed over: the narrow phase has looked at them already, and any of them that touched anew
/// would have been reported first. A record the narrow phase leaves empty (the two only just graze) is dropped by
/// the library at the next step, as it drops any pair that parted.
/// </summary>
internal sealed class ContactOrder : INarrowPhaseFilter
{
    private static readonly Comparison<Candidate> ById = (p, q) => p.First.ShapeId != q.First.ShapeId
        ? p.First.ShapeId.CompareTo(q.First.ShapeId)
        : p.Second.ShapeId.CompareTo(q.Second.ShapeId);

    private readonly List<Candidate> opening = new();
    private readonly Action<IDynamicTreeProxy, IDynamicTreeProxy> collect;
    private readonly ContactTracker touching;
    private readonly World world;
    private readonly IBroadPhaseFilter filter;
    private bool openedThisStep;
    private RigidBodyShape? reportedFirst;
    private RigidBodyShape? reportedSecond;
    private bool pastReported;

    public ContactOrder(World world, IBroadPhaseFilter filter, ContactTracker touching)
    {
        this.world = world;
        this.filter = filter;
        this.touching = touching;
        collect = Collect;
    }

    /// <summary>Called right before the library's step.</summary>
    public void BeginStep() => openedThisStep = false;

    /// <summary>The library's narrow phase, for every pair it found touching, before it records the contact.</summary>
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        // Most pairs touched in the last step already: the engine's own book answers that faster than the library.
        if (!openedThisStep && !touching.AreTouching(shapeA.ShapeId, shapeB.ShapeId) && !HasRecord(shapeA, shapeB)) OpenNewPairs(shapeA, shapeB);
        return true;
    }

    private void OpenNewPairs(RigidBodyShape reportedA, RigidBodyShape reportedB)
    {
        openedThisStep = true;
        opening.Clear();
        reportedFirst = reportedA;
        reportedSecond = reportedB;
        pastReported = false;
        world.DynamicTree.EnumerateOverlaps(collect);
        reportedFirst = reportedSecond = null;
        // A single new pair is added last whatever the table's order, so only two or more need opening here.
        if (opening.Count > 1)
        {
            opening.Sort(ById);
            foreach (var (a, b) in opening) world.GetOrCreateArbiter(a.ShapeId, b.ShapeId, a.RigidBody, b.RigidBody, out _);
        }
        opening.Clear();
    }

    /// <summary>Keeps the overlapping pairs the narrow phase will look at that have no record yet, the lower shape id first as it puts them.</summary>
    private void Collect(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return;
        if (b.ShapeId < a.ShapeId) (a, b) = (b, a);
        if (!pastReported)
        {
            if (a != reportedFirst || b != reportedSecond) return;
            pastReported = true;
        }
        var first = a.RigidBody;
        var second = b.RigidBody;
        if (!first.Data.IsActive && !second.Data.IsActive) return;
        if (first.MotionType != MotionType.Dynamic && second.MotionType != MotionType.Dynamic) return;
        if (touching.AreTouching(a.ShapeId, b.ShapeId) || HasRecord(a, b) || !filter.Filter(proxyA, proxyB)) return;
        if (Overlap(a, b)) opening.Add(new Candidate(a, b));
    }

    /// <summary>Whether the shapes overlap now; their boxes, fitted to the pose rather than swept ahead, turn most near pairs away first.</summary>
    private static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        ref var first = ref a.RigidBody.Data;
        ref var second = ref b.RigidBody.Data;
        a.CalculateBoundingBox(first.Orientation, first.Position, out var boxA);
        b.CalculateBoundingBox(second.Orientation, second.Position, out var boxB);
        return !JBoundingBox.Disjoint(boxA, boxB) &&
               NarrowPhase.Overlap(a, b, first.Orientation, second.Orientation, first.Position, second.Position);
    }

    private bool HasRecord(RigidBodyShape a, RigidBodyShape b) => world.GetArbiter(a.ShapeId, b.ShapeId, out _);

    private readonly record struct Candidate(RigidBodyShape First, RigidBodyShape Second);
}
