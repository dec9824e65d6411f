using Skyline.Engine.Graphics;

namespace Skyline.Engine.Tests.Graphics;

/// <summary>Watches a window run from inside: the bytes allocated between two frames (rendering included) and the meshes on the GPU.</summary>
public sealed class FrameProbe : Component
{
    private long from;

    public int FromFrame { get; set; } = 12;
    public int ToFrame { get; set; } = 22;
    public long? AllocatedBytes { get; private set; }
    public int? UploadedMeshes { get; private set; }

    protected internal override void LateUpdate()
    {
        if (Time.FrameCount == FromFrame) from = GC.GetAllocatedBytesForCurrentThread();
        if (Time.FrameCount != ToFrame) return;
        AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - from;
        UploadedMeshes = SceneObject.Runtime.GetSystem<SceneRenderer>()?.UploadedMeshCount;
    }
}
