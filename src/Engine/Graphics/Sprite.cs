namespace Skyline.Engine.Graphics;

/// <summary>
/// A picture made in code: RGBA pixels, row by row from the top. Renderers upload it to the GPU on first use
/// and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sprite needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = new Colour[width * height];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Colour[] Pixels { get; }
    public int Version { get; private set; }

    public Colour this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    /// <summary>Call after changing pixels so renderers upload the new picture.</summary>
    public void MarkChanged() => Version++;

    public override string ToString() => Name;
}
