namespace Skyline.Game.Replay;

/// <summary>Where a run stood at the end of one frame: its scene and, during play, the hero's position.</summary>
public sealed record TraceFrame(int Frame, string Scene, float[]? Hero)
{
    public override string ToString() => Hero is { } at
        ? FormattableString.Invariant($"{Scene}, hero at ({at[0]:0.###}, {at[1]:0.###}, {at[2]:0.###})")
        : $"{Scene}, no hero";
}
