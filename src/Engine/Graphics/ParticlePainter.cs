/*
 * Draws a burst's particles as textured quads in Rlgl's immediate mode. Draw sets the blend mode
 * and texture once for the whole burst, then a helper per shape turns each particle into two
 * half-axes and a faded colour, which Billboard emits as four corners. The quads carry no model
 * transform, so the caller must already have loaded the camera's projection and view matrices.
 */
using System.Numerics;
using Raylib_cs;

namespace Skyline.Engine.Graphics;

/// <summary>Draws the live particles of bursts as camera-facing quads, each shape in its own style.</summary>
internal sealed class ParticlePainter
{
    private const float StreakSeconds = 0.045f;
    private readonly Sprite softDot = ParticleSprites.SoftDot();

    public void Draw(ParticleBurst burst, in CameraProjection view, SpriteTextures textures)
    {
        var particles = burst.Particles;
        if (particles.Length == 0) return;
        var additive = burst.Shape == ParticleShape.Spark;
        if (additive) Raylib.BeginBlendMode(BlendMode.Additive);
        // Confetti, and Spinning bursts without a sprite, fall to the default white texture, so
        // their quads show the plain particle colour.
        var texture = burst.Shape switch
        {
            ParticleShape.Spark or ParticleShape.Puff => textures.Get(softDot).Id,
            ParticleShape.Spinning when burst.Sprite is { } picture => textures.Get(picture).Id,
            _ => Rlgl.GetTextureIdDefault(),
        };
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var p in particles)
        {
            // Makes room for a whole quad first, because a batch flushed between its corners would
            // split it.
            Rlgl.CheckRenderBatchLimit(4);
            var size = burst.SizeOf(p);
            switch (burst.Shape)
            {
                case ParticleShape.Spark: Spark(p, size, view); break;
                case ParticleShape.Puff: Billboard(p.Position, view.Right * size, view.Up * size, Fade(p.Colour, 1f - p.Progress)); break;
                case ParticleShape.Confetti: Confetti(p, size, view); break;
                default: Spin(p, size, view); break;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (additive) Raylib.EndBlendMode();
    }

    private static void Spark(in Particle p, float size, in CameraProjection view)
    {
        // The streak is the path flown in StreakSeconds: at speed 20 it is 0.9 long, so the
        // half-axis is 0.45 and the quad, shifted back by that much, ends at the particle. A
        // streak no longer than size uses the camera's up axis instead, and one that is near zero
        // or aimed at the viewer gives no usable cross product, so its width follows the camera's
        // right axis.
        var streak = p.Velocity * StreakSeconds;
        var across = Vector3.Cross(streak, view.Position - p.Position);
        var side = across.LengthSquared() > 1e-10f ? Vector3.Normalize(across) * size : view.Right * size;
        var along = streak.LengthSquared() > size * size ? streak * 0.5f : view.Up * size;
        Billboard(p.Position - along, side, along, Fade(p.Colour, 1f - p.Progress));
    }

    private static void Confetti(in Particle p, float size, in CameraProjection view)
    {
        var (sin, cos) = MathF.SinCos(p.Rotation);
        // Squashes one axis to between 0.2 and 1 of its size to suggest tumbling; the floor keeps
        // the paper from vanishing edge-on.
        var tumble = MathF.Abs(MathF.Cos(p.Rotation * 0.7f)) * 0.8f + 0.2f;
        var u = (view.Right * cos + view.Up * sin) * size;
        var v = (view.Up * cos - view.Right * sin) * (size * tumble);
        // Opaque for the first three quarters of life, then fading: progress 0.9 gives a share of
        // 0.4.
        Billboard(p.Position, u, v, Fade(p.Colour, Math.Clamp((1f - p.Progress) * 4f, 0f, 1f)));
    }

    private static void Spin(in Particle p, float size, in CameraProjection view)
    {
        // Only the width shrinks, to 0.15 at the narrowest, which reads as a turn about the
        // upright axis.
        var turn = MathF.Abs(MathF.Cos(p.Rotation)) * 0.85f + 0.15f;
        Billboard(p.Position, view.Right * (size * turn), view.Up * size, Fade(p.Colour, Math.Clamp((1f - p.Progress) * 4f, 0f, 1f)));
    }

    /// <summary>A quad centred on a point, spanned by two half-axes, its corners counter-clockwise.</summary>
    private static void Billboard(Vector3 centre, Vector3 halfU, Vector3 halfV, Colour c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(centre - halfU + halfV, 0f, 0f);
        Corner(centre - halfU - halfV, 0f, 1f);
        Corner(centre + halfU - halfV, 1f, 1f);
        Corner(centre + halfU + halfV, 1f, 0f);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static Colour Fade(Colour c, float share) => c.WithAlpha((byte)(c.A * Math.Clamp(share, 0f, 1f)));
}
