namespace Skyline.Engine;

/// <summary>
/// Asks the runtime to collect the whole heap. The game does it only in the frame a scene is built, before that
/// scene's first frame is shown, so a full collection never lands in play; a test puts its own in to see when.
/// </summary>
public sealed class HeapCollector
{
    public Action Collect { get; set; } = static () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);

    public static HeapCollector Of(EngineRuntime runtime) => runtime.GetService<HeapCollector>();
}
