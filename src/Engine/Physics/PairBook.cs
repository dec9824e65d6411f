using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Skyline.Engine.Physics;

/// <summary>
/// The pairs of shapes that touch, kept from step to step: a pair the current step did not see again has parted,
/// and a shape leaving its body parts from all of its pairs. Contacts and trigger overlaps keep one book each.
/// </summary>
internal sealed class PairBook
{
    private readonly Dictionary<PairKey, TouchingPair> pairs = new();
    private readonly List<PairKey> ended = new();
    private readonly PhysicsEventKind exitKind;

    public PairBook(PhysicsEventKind exitKind) => this.exitKind = exitKind;

    public int Count => pairs.Count;

    public int Stamp { get; private set; }

    public bool Contains(PairKey key) => pairs.ContainsKey(key);

    public void BeginStep() => Stamp++;

    /// <summary>Marks a known pair as seen this step; false when the pair is new.</summary>
    public bool Touch(PairKey key)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
        if (Unsafe.IsNullRef(ref pair)) return false;
        pair.Stamp = Stamp;
        return true;
    }

    /// <summary>Whether the pair was already seen in this step.</summary>
    public bool SeenThisStep(PairKey key)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
        return !Unsafe.IsNullRef(ref pair) && pair.Stamp == Stamp;
    }

    public void Add(PairKey key, ColliderShape a, ColliderShape b) =>
        pairs.Add(key, new TouchingPair(a, b, a.Body!.Owner, b.Body!.Owner, Stamp));

    /// <summary>Parts every pair this step did not see again.</summary>
    public void EndStale(PhysicsEventQueue events)
    {
        ended.Clear();
        foreach (var (key, pair) in pairs)
            if (pair.Stamp != Stamp) ended.Add(key);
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

    private void Part(in TouchingPair pair, PhysicsEventQueue events, bool notifyA, bool notifyB)
    {
        if (notifyA) events.Parted(exitKind, pair.A, pair.OwnerA, pair.B);
        if (notifyB) events.Parted(exitKind, pair.B, pair.OwnerB, pair.A);
    }
}
