/*
 * Caches one uploaded Raylib mesh per engine mesh. Get uploads on first use and stamps the entry
 * with the frame number at every call; ReleaseIdle compares those stamps with the current frame
 * and unloads stale entries, and a later Get uploads such a mesh again. Dispose unloads whatever
 * is left.
 */
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Skyline.Engine.Graphics;

/// <summary>
/// The GPU copy of each mesh drawn, uploaded once. A mesh no renderer has drawn for a while is released, so
/// meshes made and dropped by game code do not pile up on the GPU.
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    /// <summary>
    /// A mesh last drawn in frame 100 survives ReleaseIdle through frame 700 and goes from frame
    /// 701 on.
    /// </summary>
    private const int IdleFramesBeforeRelease = 600;
    private readonly Dictionary<Mesh, (RlMesh Gpu, int LastDrawn)> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> idle = new();

    public int Count => meshes.Count;

    public RlMesh Get(Mesh mesh, int frame)
    {
        var gpu = meshes.TryGetValue(mesh, out var entry) ? entry.Gpu : Upload(mesh);
        meshes[mesh] = (gpu, frame);
        return gpu;
    }

    public void ReleaseIdle(int frame)
    {
        idle.Clear();
        foreach (var (mesh, entry) in meshes)
            if (frame - entry.LastDrawn > IdleFramesBeforeRelease) idle.Add(mesh);
        foreach (var mesh in idle)
        {
            Raylib.UnloadMesh(meshes[mesh].Gpu);
            meshes.Remove(mesh);
        }
    }

    private static unsafe RlMesh Upload(Mesh mesh)
    {
        var positions = mesh.PositionSpan;
        var normals = mesh.NormalSpan;
        var indices = mesh.IndexSpan;
        // The arrays come from Raylib's allocator because UnloadMesh frees them along with the GPU
        // buffers; they must not point to managed memory.
        var gpu = new RlMesh
        {
            VertexCount = mesh.VertexCount,
            TriangleCount = mesh.TriangleCount,
            Vertices = (float*)Raylib.MemAlloc((uint)(positions.Length * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(normals.Length * 3 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort))),
        };
        for (var i = 0; i < positions.Length; i++)
        {
            gpu.Vertices[i * 3] = positions[i].X;
            gpu.Vertices[i * 3 + 1] = positions[i].Y;
            gpu.Vertices[i * 3 + 2] = positions[i].Z;
            gpu.Normals[i * 3] = normals[i].X;
            gpu.Normals[i * 3 + 1] = normals[i].Y;
            gpu.Normals[i * 3 + 2] = normals[i].Z;
        }
        for (var i = 0; i < indices.Length; i++) gpu.Indices[i] = (ushort)indices[i];
        // UploadMesh writes the buffer ids into the struct, so it is passed by ref and copied out
        // only afterwards; false asks for static buffers.
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in meshes.Values) Raylib.UnloadMesh(gpu);
        meshes.Clear();
    }
}
