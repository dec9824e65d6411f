/*
 * Holds the newest lines in a fixed array used as a ring. Index 0 is the oldest line: start marks
 * its slot, and reads wrap past the end of the array.
 */
using System.Collections;

namespace Skyline.Engine;

/// <summary>The last lines written, up to a fixed count: the oldest line makes room for the newest.</summary>
public sealed class LineRing : IReadOnlyList<string>
{
    private readonly string[] lines;
    private int start;

    public LineRing(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        lines = new string[capacity];
    }

    public int Count { get; private set; }

    public int Capacity => lines.Length;

    public string this[int index]
    {
        get
        {
            // The unsigned comparison also rejects negative indexes, which become very large
            // numbers.
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return lines[(start + index) % lines.Length];
        }
    }

    public void Add(string line)
    {
        if (Count < lines.Length)
        {
            lines[(start + Count++) % lines.Length] = line;
            return;
        }
        // Once full, the oldest slot is overwritten and start moves on. With capacity 3, a fourth
        // line lands in slot 0 and start becomes 1, so index 2 reads slot 0.
        lines[start] = line;
        start = (start + 1) % lines.Length;
    }

    public IEnumerator<string> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
