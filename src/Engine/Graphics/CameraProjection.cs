using System.Numerics;

namespace Skyline.Engine.Graphics;

/// <summary>
/// The maths of a perspective camera, shared by the window's renderer and by headless code: right-handed view
/// and projection matrices (the camera looks along its forward; +X of a camera facing -Z shows to the right,
/// +Y up) and conversions between world points and window pixels with the origin at the top left.
/// </summary>
public readonly struct CameraProjection
{
    private const float MinimumNear = 1e-3f;

    public CameraProjection(Vector3 position, Quaternion rotation, float fieldOfView, float nearClip, float farClip, float width, float height)
    {
        Position = position;
        Forward = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, rotation));
        Up = Vector3.Normalize(Vector3.Transform(Vector3.UnitY, rotation));
        Right = Vector3.Cross(Forward, Up);
        FieldOfView = Math.Clamp(float.IsFinite(fieldOfView) ? fieldOfView : 60f, 1f, 179f);
        NearClip = MathF.Max(MinimumNear, nearClip);
        FarClip = MathF.Max(NearClip * 1.001f, farClip);
        Width = MathF.Max(1f, width);
        Height = MathF.Max(1f, height);
        TanHalfFieldOfView = MathF.Tan(FieldOfView * MathF.PI / 360f);
        View = Matrix4x4.CreateLookAt(position, position + Forward, Up);
        Projection = Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, Aspect, NearClip, FarClip);
        ViewProjection = View * Projection;
    }

    public Vector3 Position { get; }
    public Vector3 Forward { get; }
    public Vector3 Up { get; }

    /// <summary>The world direction that points to the right of the screen.</summary>
    public Vector3 Right { get; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; }
    public float NearClip { get; }
    public float FarClip { get; }
    public float Width { get; }
    public float Height { get; }
    public float Aspect => Width / Height;
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public Matrix4x4 ViewProjection { get; }

    private float TanHalfFieldOfView { get; }

    /// <summary>x and y in window pixels from the top left; z is the depth along the view direction, negative behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        var depth = Vector3.Dot(world - Position, Forward);
        var w = clip.W;
        if (MathF.Abs(w) < 1e-6f) w = w < 0f ? -1e-6f : 1e-6f;
        var x = (clip.X / w * 0.5f + 0.5f) * Width;
        var y = (0.5f - clip.Y / w * 0.5f) * Height;
        return new Vector3(x, y, depth);
    }

    /// <summary>The ray from the near plane through a window pixel (origin at the top left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var ndcX = screen.X / Width * 2f - 1f;
        var ndcY = 1f - screen.Y / Height * 2f;
        var direction = Forward + Right * (ndcX * TanHalfFieldOfView * Aspect) + Up * (ndcY * TanHalfFieldOfView);
        return new Ray(Position + direction * NearClip, direction);
    }

    public Frustum Frustum => new(ViewProjection);
}
