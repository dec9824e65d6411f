namespace Skyline.Engine.Graphics;

/// <summary>Makes the vertical sky gradient as a picture, for the backdrop and for menu backgrounds alike.</summary>
public static class SkyGradient
{
    public static Sprite Create(Colour top, Colour bottom, int height = 256, string name = "Sky gradient")
    {
        if (height < 2) throw new ArgumentOutOfRangeException(nameof(height), height, "A gradient needs at least two rows.");
        const int width = 4;
        var sprite = new Sprite(name, width, height);
        for (var y = 0; y < height; y++)
        {
            var colour = Colour.Lerp(top, bottom, (float)y / (height - 1));
            for (var x = 0; x < width; x++) sprite[x, y] = colour;
        }
        return sprite;
    }
}
