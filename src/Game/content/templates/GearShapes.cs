using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Templates;

/// <summary>The unit shapes every figure and attachment is placed and scaled from, built once and shared.</summary>
public static class GearShapes
{
    private static readonly Lazy<Mesh> SphereMesh = new(() => Mesh.Sphere(1f, 18, 12));
    private static readonly Lazy<Mesh> CapsuleMesh = new(() => Mesh.Capsule(0.5f, 2f, 14, 4));
    private static readonly Lazy<Mesh> CylinderMesh = new(() => Mesh.Cylinder(1f, 1f, 18));
    private static readonly Lazy<Mesh> ConeMesh = new(() => Mesh.Cone(1f, 1f, 16));
    private static readonly Lazy<Mesh> BoxMesh = new(() => Mesh.Box(Vector3.One));

    /// <summary>Radius 1.</summary>
    public static Mesh Sphere => SphereMesh.Value;

    /// <summary>Radius 0.5, 2 long along Y: scaled by (width, length / 2, depth) it spans a limb.</summary>
    public static Mesh Capsule => CapsuleMesh.Value;

    /// <summary>Radius 1, 1 tall along Y.</summary>
    public static Mesh Cylinder => CylinderMesh.Value;

    /// <summary>Base radius 1, 1 tall along Y, tip up.</summary>
    public static Mesh Cone => ConeMesh.Value;

    /// <summary>1 on every side.</summary>
    public static Mesh Box => BoxMesh.Value;

    /// <summary>Scale, then tilt (degrees about X, then Z), then move.</summary>
    public static Matrix4x4 Place(Vector3 position, Vector3 scale, float tiltX = 0f, float tiltZ = 0f, float turnY = 0f) =>
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateRotationX(tiltX * MathF.PI / 180f)
        * Matrix4x4.CreateRotationZ(tiltZ * MathF.PI / 180f)
        * Matrix4x4.CreateRotationY(turnY * MathF.PI / 180f)
        * Matrix4x4.CreateTranslation(position);

    /// <summary>Sets a transform from a placement; placements are scale, turn, move, so they always come apart into one.</summary>
    public static void PlaceOn(Transform transform, Matrix4x4 placement)
    {
        Matrix4x4.Decompose(placement, out var scale, out var rotation, out var position);
        transform.LocalPosition = position;
        transform.LocalRotation = rotation;
        transform.LocalScale = scale;
    }
}
