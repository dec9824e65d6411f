namespace Skyline.Engine.Physics;

/// <summary>An unordered pair of ids (shapes or colliders), stored smaller first.</summary>
internal readonly record struct PairKey
{
    public PairKey(ulong a, ulong b)
    {
        Low = Math.Min(a, b);
        High = Math.Max(a, b);
    }

    public ulong Low { get; }
    public ulong High { get; }

    public bool Contains(ulong id) => Low == id || High == id;
}
