namespace Skyline.Engine.Graphics;

/// <summary>The little pictures particles are drawn with, painted in code.</summary>
internal static class ParticleSprites
{
    /// <summary>A white dot that fades softly to nothing at its edge (sparks and smoke).</summary>
    public static Sprite SoftDot(int size = 32)
    {
        var sprite = new Sprite("Soft dot", size, size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var r = Radius(x, y, size);
                var a = Smooth(1f - r);
                sprite[x, y] = new Colour(255, 255, 255, (byte)(a * a * 255f));
            }
        return sprite;
    }

    private static float Radius(int x, int y, int size)
    {
        var dx = (x + 0.5f) / size * 2f - 1f;
        var dy = (y + 0.5f) / size * 2f - 1f;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
