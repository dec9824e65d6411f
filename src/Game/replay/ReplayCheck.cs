namespace Skyline.Game.Replay;

/// <summary>Holds a replay's trace to its recording's.</summary>
public static class ReplayCheck
{
    /// <summary>The first frame at which the two traces part, said as a line; null when they agree throughout.</summary>
    public static string? FirstDivergence(IReadOnlyList<TraceFrame> recorded, IReadOnlyList<TraceFrame> replayed)
    {
        var count = Math.Min(recorded.Count, replayed.Count);
        for (var i = 0; i < count; i++)
        {
            var (want, got) = (recorded[i], replayed[i]);
            if (want.Frame == got.Frame && want.Scene == got.Scene && Same(want.Hero, got.Hero)) continue;
            return $"at frame {Math.Min(want.Frame, got.Frame)} the recording had {want} but the replay {got}";
        }
        if (recorded.Count > count) return $"the replay ended at frame {(count > 0 ? replayed[^1].Frame : 0)}; the recording went on to frame {recorded[^1].Frame}";
        if (replayed.Count > count) return $"the replay went on past frame {(count > 0 ? recorded[^1].Frame : 0)}, where the recording ended";
        return null;
    }

    private static bool Same(float[]? a, float[]? b) => a is null ? b is null : b is not null && a.AsSpan().SequenceEqual(b);
}
