using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Dynamics;

namespace Skyline.Engine.Physics;

/// <summary>
/// Turns the library's contact pairs into enter and exit callbacks. A pair counts as touching from the step
/// its first contact point appears until the library drops the pair, so a body put to sleep on the ground,
/// or one whose cached points were reset by a placement, does not flicker out and in again.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<PairKey, Pair> pairs = new();
    private readonly List<PairKey> ended = new();
    private int stamp;

    public int Count => pairs.Count;

    public void Collect(World world, Dictionary<ulong, ColliderShape> shapes, PhysicsEventQueue events)
    {
        stamp++;
        foreach (ref var data in world.RawData.Contacts)
        {
            var key = new PairKey(data.Key.Key1, data.Key.Key2);
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
            if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref pair))
            {
                pair.Stamp = stamp;
                continue;
            }
            if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
            if (!shapes.TryGetValue(data.Key.Key1, out var a) || !shapes.TryGetValue(data.Key.Key2, out var b)) continue;
            if (a.Body is null || b.Body is null) continue;
            pairs.Add(key, new Pair(a, b, a.Body.Owner, b.Body.Owner, stamp));
            events.CollisionEnter(a, b, ref data);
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

    /// <summary>Ends every pair of a shape leaving its body; only the other side hears of it unless both stay in the world.</summary>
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

    private static void Part(in Pair pair, PhysicsEventQueue events, bool notifyA, bool notifyB)
    {
        if (notifyA) events.Parted(PhysicsEventKind.CollisionExit, pair.A, pair.OwnerA, pair.B);
        if (notifyB) events.Parted(PhysicsEventKind.CollisionExit, pair.B, pair.OwnerB, pair.A);
    }

    private record struct Pair(ColliderShape A, ColliderShape B, SceneObject OwnerA, SceneObject OwnerB, int Stamp);
}
