using System.Collections.Concurrent;

namespace Skyline.Engine.Platform;

/// <summary>
/// Hands work from a service's worker threads back to the game's thread: anything posted runs at the start of
/// the next frame, right after input, in the order it was posted.
/// </summary>
public sealed class MainThreadQueue : IEngineSystem
{
    private readonly ConcurrentQueue<Action> pending = new();
    private readonly EngineRuntime runtime;

    private MainThreadQueue(EngineRuntime runtime) => this.runtime = runtime;

    public static MainThreadQueue Install(EngineRuntime runtime)
    {
        if (runtime.GetSystem<MainThreadQueue>() is { } installed) return installed;
        var queue = new MainThreadQueue(runtime);
        runtime.AddSystem(queue);
        return queue;
    }

    public void Post(Action work) => pending.Enqueue(work);

    public void AfterInput()
    {
        // Only what was waiting when the frame began, so work that posts more work cannot hold the frame.
        for (var n = pending.Count; n > 0 && pending.TryDequeue(out var work); n--)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                runtime.ReportError("work handed to the main thread", e);
            }
        }
    }
}
