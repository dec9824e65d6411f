using System.Numerics;

namespace Skyline.Engine.Graphics;

/// <summary>One piece of a composite mesh: a mesh and where it sits inside the whole.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Placement)
{
    public MeshPart(Mesh mesh, Vector3 position) : this(mesh, Matrix4x4.CreateTranslation(position)) { }

    public MeshPart(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale)
        : this(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position)) { }
}
