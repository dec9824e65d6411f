namespace Skyline.Engine.Tests.Graphics;

/// <summary>Measures the bytes the main thread allocates between two frames, rendering included.</summary>
public sealed class AllocationProbe : Component
{
    private long from;

    public int FromFrame { get; set; } = 12;
    public int ToFrame { get; set; } = 22;
    public long? Bytes { get; private set; }

    protected internal override void LateUpdate()
    {
        if (Time.FrameCount == FromFrame) from = GC.GetAllocatedBytesForCurrentThread();
        if (Time.FrameCount == ToFrame) Bytes = GC.GetAllocatedBytesForCurrentThread() - from;
    }
}
