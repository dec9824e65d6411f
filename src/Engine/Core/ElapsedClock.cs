namespace Skyline.Engine;

/// <summary>A clock that starts at a given moment and moves with the frames played, not with the wall: a recorded run
/// and its replay read the same time on the same frame, however fast each ran.</summary>
public sealed class ElapsedClock : IClock
{
    private readonly DateTime start;
    private Func<double> elapsed = () => 0d;

    public ElapsedClock(DateTime start) => this.start = start;

    public DateTime Now => start + TimeSpan.FromSeconds(elapsed());

    /// <summary>Ties the clock to a running engine's real (unscaled) seconds.</summary>
    public void Follow(EngineRuntime runtime) => elapsed = () => runtime.FrameClock.UnscaledTime;
}
