using System.Numerics;

namespace Skyline.Engine.Graphics;

/// <summary>A tiny allocation-free random source (xorshift) for scattering particles.</summary>
internal struct ParticleRandom
{
    private uint state;

    public ParticleRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A number in [0, 1).</summary>
    public float Next()
    {
        if (state == 0) state = 0x9E3779B9u;
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>A value scattered around a centre by up to a share of it either way.</summary>
    public float Vary(float centre, float share) => centre * (1f + share * (Next() * 2f - 1f));

    /// <summary>A unit direction at most <paramref name="spreadDegrees"/> away from an axis (180 = any direction).</summary>
    public Vector3 Direction(Vector3 axis, float spreadDegrees)
    {
        var spread = Math.Clamp(spreadDegrees, 0f, 180f) * MathF.PI / 180f;
        var cosTheta = 1f - Next() * (1f - MathF.Cos(spread));
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        var phi = Next() * MathF.Tau;
        var a = Vector3.Normalize(axis.LengthSquared() > 1e-12f ? axis : Vector3.UnitY);
        var helper = MathF.Abs(a.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, a));
        var v = Vector3.Cross(a, u);
        return a * cosTheta + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sinTheta;
    }

    /// <summary>A point inside a ball of the given radius around the origin.</summary>
    public Vector3 InBall(float radius)
    {
        if (radius <= 0f) return Vector3.Zero;
        return Direction(Vector3.UnitY, 180f) * (radius * MathF.Cbrt(Next()));
    }
}
