using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>
/// Draws a few meshes into a picture on the processor, lit the way the game's shader lights bodies, fitted
/// to the picture and ringed with a dark outline like a sticker. It needs no window, so an item's picture is
/// the same on every host and in every test, and is drawn once when it is first shown.
/// </summary>
public sealed class FigureRasterizer
{
    private const int Supersample = 3;
    private static readonly Colour OutlineInk = new(24, 16, 44);

    private readonly List<(Mesh Mesh, Matrix4x4 World, Material Look)> bodies = new();

    /// <summary>Degrees the figure is turned about its upright axis; positive shows more of its right side.</summary>
    public float Yaw { get; init; } = 25f;

    /// <summary>Degrees the view looks down on the figure.</summary>
    public float Pitch { get; init; } = 8f;

    /// <summary>Share of the picture left empty round the figure on each side.</summary>
    public float Margin { get; init; } = 0.07f;

    /// <summary>Share of the figure's height, from the top, that the picture frames; below it the figure fades out.</summary>
    public float Framed { get; init; } = 1f;

    /// <summary>Outline thickness in picture pixels.</summary>
    public float Outline { get; init; } = 3f;

    public void Add(Mesh mesh, Matrix4x4 world, Material look) => bodies.Add((mesh, world, look));

    public Sprite Render(string name, int width, int height)
    {
        var view = Matrix4x4.CreateRotationY(Yaw * MathF.PI / 180f) * Matrix4x4.CreateRotationX(Pitch * MathF.PI / 180f);
        Matrix4x4.Invert(view, out var toWorld);
        var toViewer = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, toWorld));
        var light = Vector3.Normalize(Vector3.TransformNormal(new Vector3(0.45f, -0.55f, -0.7f), toWorld));

        var w = width * Supersample;
        var h = height * Supersample;
        var (centre, scale) = Fit(view, w, h);
        var depth = new float[w * h];
        Array.Fill(depth, float.NegativeInfinity);
        var colour = new Vector3[w * h];

        foreach (var (mesh, world, look) in bodies)
        {
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var toScreen = world * view;
            var count = mesh.VertexCount;
            var screen = new Vector3[count];
            var shade = new Vector3[count];
            for (var i = 0; i < count; i++)
            {
                var p = Vector3.Transform(mesh.Positions[i], toScreen);
                // Seen as the game's camera sees it: looking down -Z, +X to the right and +Y up.
                screen[i] = new Vector3(w / 2f + (p.X - centre.X) * scale, h / 2f - (p.Y - centre.Y) * scale, p.Z);
                var n = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
                shade[i] = Shade(look, n, light, toViewer);
            }
            var indices = mesh.Indices;
            for (var t = 0; t < indices.Count; t += 3)
                Triangle(screen, shade, indices[t], indices[t + 1], indices[t + 2], w, h, depth, colour);
        }
        return Resolve(name, width, height, depth, colour);
    }

    /// <summary>The soft wrapped light, violet-to-plum ambient and cool rim of the game's shader, a little brighter for a picture.</summary>
    private static Vector3 Shade(Material look, Vector3 n, Vector3 light, Vector3 toViewer)
    {
        var wrapped = Math.Clamp((Vector3.Dot(n, -light) + 0.4f) / 1.4f, 0f, 1f);
        var diffuse = wrapped * wrapped * (3f - 2f * wrapped);
        var ambient = Vector3.Lerp(new Vector3(0.36f, 0.3f, 0.36f), new Vector3(0.55f, 0.54f, 0.72f), n.Y * 0.5f + 0.5f);
        var rim = MathF.Pow(1f - Math.Clamp(Vector3.Dot(n, toViewer), 0f, 1f), 3f);
        var lit = Rgb(look.BaseColour) * (ambient + new Vector3(1f, 0.88f, 0.74f) * diffuse * 0.85f);
        return lit + new Vector3(0.47f, 0.43f, 0.75f) * rim * 0.45f + Rgb(look.Emission);
    }

    private (Vector2 Centre, float Scale) Fit(Matrix4x4 view, int w, int h)
    {
        if (bodies.Count == 0) return (Vector2.Zero, 1f);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (mesh, world, _) in bodies)
        {
            var toScreen = world * view;
            foreach (var p in mesh.Positions)
            {
                var v = Vector3.Transform(p, toScreen);
                min = Vector2.Min(min, new Vector2(v.X, v.Y));
                max = Vector2.Max(max, new Vector2(v.X, v.Y));
            }
        }
        min.Y = max.Y - (max.Y - min.Y) * Math.Clamp(Framed, 0.1f, 1f);
        var size = Vector2.Max(max - min, new Vector2(1e-3f));
        var room = 1f - 2f * Margin;
        var scale = MathF.Min(w * room / size.X, h * room / size.Y);
        var centre = (min + max) / 2f;
        // A framed picture keeps its top edge at the margin and lets the cut-off part run out of the bottom.
        if (Framed < 1f) centre.Y = max.Y - h * (0.5f - Margin) / scale;
        return (centre, scale);
    }

    private static void Triangle(Vector3[] screen, Vector3[] shade, int ia, int ib, int ic, int w, int h, float[] depth, Vector3[] colour)
    {
        var a = screen[ia];
        var b = screen[ib];
        var c = screen[ic];
        var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (MathF.Abs(area) < 1e-6f) return;
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var x1 = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var y1 = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        var inverse = 1f / area;
        for (var y = y0; y <= y1; y++)
        {
            var py = y + 0.5f;
            for (var x = x0; x <= x1; x++)
            {
                var px = x + 0.5f;
                var wa = ((b.X - px) * (c.Y - py) - (b.Y - py) * (c.X - px)) * inverse;
                var wb = ((c.X - px) * (a.Y - py) - (c.Y - py) * (a.X - px)) * inverse;
                var wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f) continue;
                var z = wa * a.Z + wb * b.Z + wc * c.Z;
                var slot = y * w + x;
                if (z <= depth[slot]) continue;
                depth[slot] = z;
                colour[slot] = shade[ia] * wa + shade[ib] * wb + shade[ic] * wc;
            }
        }
    }

    private Sprite Resolve(string name, int width, int height, float[] depth, Vector3[] colour)
    {
        var w = width * Supersample;
        var cover = new float[width * height];
        var sum = new Vector3[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var hits = 0;
                var total = Vector3.Zero;
                for (var sy = 0; sy < Supersample; sy++)
                    for (var sx = 0; sx < Supersample; sx++)
                    {
                        var slot = (y * Supersample + sy) * w + x * Supersample + sx;
                        if (float.IsNegativeInfinity(depth[slot])) continue;
                        hits++;
                        total += colour[slot];
                    }
                cover[y * width + x] = hits / (float)(Supersample * Supersample);
                sum[y * width + x] = hits > 0 ? total / hits : Vector3.Zero;
            }

        var sprite = new Sprite(name, width, height);
        var ink = Rgb(OutlineInk);
        var reach = (int)MathF.Ceiling(Outline);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var a = cover[y * width + x];
                var ring = RingCover(cover, width, height, x, y, reach);
                var alpha = (a + (1f - a) * ring) * Fade(y, height);
                if (alpha <= 0f) continue;
                var rgb = (sum[y * width + x] * a + ink * (1f - a) * ring) / alpha;
                sprite[x, y] = new Colour(Byte(rgb.X), Byte(rgb.Y), Byte(rgb.Z), Byte(alpha));
            }
        sprite.MarkChanged();
        return sprite;
    }

    /// <summary>How much of the outline reaches a pixel: the figure's cover nearby, fading over the last pixel of the ring.</summary>
    private float RingCover(float[] cover, int width, int height, int x, int y, int reach)
    {
        var best = 0f;
        for (var dy = -reach; dy <= reach; dy++)
            for (var dx = -reach; dx <= reach; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if ((uint)nx >= (uint)width || (uint)ny >= (uint)height) continue;
                var fade = Math.Clamp(Outline + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                best = MathF.Max(best, cover[ny * width + nx] * fade);
            }
        return best;
    }

    /// <summary>A framed picture fades out over its bottom fifth, so the cut through the figure reads as soft, not sliced.</summary>
    private float Fade(int y, int height)
    {
        if (Framed >= 1f) return 1f;
        var fromBottom = (height - 0.5f - y) / (height * 0.2f);
        return Math.Clamp(fromBottom, 0f, 1f);
    }

    private static Vector3 Rgb(Colour c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
