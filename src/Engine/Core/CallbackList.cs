/*
 * Keeps components in the order they were added, with a dictionary from each one to its slot.
 * Remove only blanks the slot, so a loop walking by index neither skips nor repeats a neighbour;
 * Compact later closes the gaps and must wait until such a loop has ended.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Skyline.Engine;

/// <summary>Components that override one per-frame callback; removal leaves a gap that is compacted after the pass.</summary>
internal sealed class CallbackList
{
    private static readonly ConcurrentDictionary<(Type, string), bool> OverrideCache = new();
    private readonly List<Component?> items = new();
    private readonly Dictionary<Component, int> index = new(ReferenceEqualityComparer.Instance);
    private bool hasGaps;

    /// <summary>
    /// Gaps count too, so a caller looping up to this must skip null items.
    /// </summary>
    public int Count => items.Count;

    public Component? this[int i] => items[i];

    public void Add(Component c)
    {
        if (index.ContainsKey(c)) return;
        index[c] = items.Count;
        items.Add(c);
    }

    public void Remove(Component c)
    {
        if (!index.Remove(c, out var at)) return;
        items[at] = null;
        hasGaps = true;
    }

    public void Compact()
    {
        if (!hasGaps) return;
        hasGaps = false;
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            // Survivors slide down in order and their slots are rewritten: [A, null, C] becomes
            // [A, C], with C moving from 2 to 1.
            var c = items[read];
            if (c is null) continue;
            items[write] = c;
            index[c] = write;
            write++;
        }
        items.RemoveRange(write, items.Count - write);
    }

    public static bool Overrides(Type type, string method) =>
        OverrideCache.GetOrAdd((type, method), static key =>
        {
            var info = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            return info is not null && info.DeclaringType != typeof(Component);
        });
}
