using System.Numerics;

namespace Skyline.Engine.Graphics;

/// <summary>
/// A short jolt of the main camera's view: after the late updates (the camera has followed its target) the
/// view is turned by a few pixels' worth, drawn, and turned back at the end of the frame, so nothing that
/// aims through the camera during the frame ever sees the shake.
/// </summary>
public sealed class CameraShake : IEngineSystem
{
    /// <summary>The largest jolt, in window pixels, at full strength on a 960-pixel-high view: a buzz that sits on
    /// top of the level camera's own shake on blows without passing the ten pixels a shake should stay under.</summary>
    public const float MaxPixels = 6f;
    private const float Frequency = 22f;
    private readonly EngineRuntime runtime;
    private float strength;
    private float duration;
    private float elapsed;
    private Camera? shaken;
    private Quaternion restRotation;

    private CameraShake(EngineRuntime runtime) => this.runtime = runtime;

    public static CameraShake Install(EngineRuntime runtime)
    {
        if (runtime.GetSystem<CameraShake>() is { } installed) return installed;
        var shake = new CameraShake(runtime);
        runtime.AddSystem(shake);
        return shake;
    }

    public bool Shaking => elapsed < duration;

    /// <summary>The pixel offset being drawn this frame (zero when still).</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>Starts a jolt; a stronger one replaces a weaker one still running, a weaker one leaves it be.</summary>
    public void Kick(float kickStrength, float kickDuration)
    {
        var remaining = Shaking ? strength * (1f - elapsed / duration) : 0f;
        if (kickStrength <= remaining || kickDuration <= 0f) return;
        strength = Math.Clamp(kickStrength, 0f, 1f);
        duration = kickDuration;
        elapsed = 0f;
    }

    public void AfterLateUpdate()
    {
        Offset = Vector2.Zero;
        if (!Shaking) return;
        elapsed += runtime.FrameClock.UnscaledDeltaTime;
        if (Camera.Main is not { } camera || !Shaking) return;
        var fade = 1f - elapsed / duration;
        var pixels = MaxPixels * strength * fade * fade * runtime.ScreenHeight / 960f;
        var phase = MathF.Tau * Frequency * elapsed;
        Offset = new Vector2(MathF.Sin(phase), MathF.Cos(phase * 1.3f) * 0.6f) * pixels;
        var radiansPerPixel = 2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / Math.Max(1, runtime.ScreenHeight);
        shaken = camera;
        restRotation = camera.Transform.Rotation;
        var turn = Quaternion.CreateFromYawPitchRoll(Offset.X * radiansPerPixel, Offset.Y * radiansPerPixel, 0f);
        camera.Transform.Rotation = restRotation * turn;
    }

    public void Render() => Restore();

    private void Restore()
    {
        if (shaken is { IsAlive: true } camera) camera.Transform.Rotation = restRotation;
        shaken = null;
    }
}
