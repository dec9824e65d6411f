using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The gift box of the gift screen: a red box with a gold ribbon across it and a bow on the lid.</summary>
public static class GiftArt
{
    public const int Size = 224;

    private static readonly Colour Outline = new(60, 12, 24);
    private static readonly Colour Box = new(226, 52, 78);
    private static readonly Colour BoxDark = new(168, 30, 56);
    private static readonly Colour Ribbon = new(255, 206, 60);
    private static readonly Colour RibbonDark = new(214, 148, 24);

    private static readonly Lazy<Sprite> BoxSprite = new(Draw);

    public static Sprite Gift => BoxSprite.Value;

    private static Sprite Draw()
    {
        var sprite = new Sprite("Gift", Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var colour = Pixel(x, y);
                if (colour is { } c) sprite[x, y] = c;
            }
        }
        sprite.MarkChanged();
        return sprite;
    }

    /// <summary>Rows count from the top: the bow (0..64), the lid (64..104) and the box (104..220).</summary>
    private static Colour? Pixel(int x, int y)
    {
        var cx = x - Size / 2f;
        var inRibbon = MathF.Abs(cx) < 20f;
        if (y >= 64 && y < 104 && MathF.Abs(cx) < 108f)
        {
            if (y < 68 || y > 99 || MathF.Abs(cx) > 103f) return Outline;
            return inRibbon ? Ribbon : (y > 90 ? BoxDark : Box);
        }
        if (y >= 104 && y < 220 && MathF.Abs(cx) < 96f)
        {
            if (y > 214 || MathF.Abs(cx) > 90f) return Outline;
            var shade = cx > 40f ? BoxDark : Box;
            return inRibbon ? (cx > 8f ? RibbonDark : Ribbon) : shade;
        }
        // Two loops of the bow, each an ellipse leaning away from the knot: gold with a thin ink edge and a shaded
        // fold near the knot, so the bow reads as ribbon at the size the screen shows it, not as a dark lump.
        for (var side = -1; side <= 1; side += 2)
        {
            var dx = (cx - side * 40f) / 40f;
            var dy = (y - 38f) / 26f;
            var d = dx * dx + dy * dy;
            if (d < 1f) return d > 0.84f ? Outline : (side * dx < -0.45f && d < 0.5f ? RibbonDark : Ribbon);
        }
        if (MathF.Abs(cx) < 16f && y > 26 && y < 66) return MathF.Abs(cx) > 13f ? Outline : Ribbon;
        return null;
    }
}
