using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The tutorial's pointing hand, drawn in code: a white glove pointing up with a dark outline and a blue cuff.</summary>
public static class HandArt
{
    /// <summary>Where the fingertip is, as a share of the picture from its bottom left (a pivot).</summary>
    public static readonly Vector2 Fingertip = new(0.36f, 0.97f);

    private static readonly Colour Ink = new(24, 16, 44);
    private static readonly Colour Glove = new(255, 255, 255);
    private static readonly Colour Cuff = new(64, 150, 255);
    private const float Outline = 0.07f;

    private static readonly Lazy<Sprite> Picture = new(Paint);

    private static readonly Lazy<Sprite> RingPicture = new(() => new ShapePainter("Press ring", 96, 96)
        .Fill(p => ShapePainter.Ring(p, Vector2.Zero, 40f, 10f), Ink.WithAlpha(160))
        .Fill(p => ShapePainter.Ring(p, Vector2.Zero, 40f, 6f), Glove)
        .Finish());

    public static Sprite Hand => Picture.Value;

    /// <summary>The ring that grows under the fingertip while the hand holds its press (tinted by the image).</summary>
    public static Sprite PressRing => RingPicture.Value;

    private static Sprite Paint()
    {
        var painter = new PixelPainter(new Sprite("Pointing hand", 128, 128));
        Shapes(painter, Ink, Outline);
        Shapes(painter, Glove, 0f);
        painter.Polygon(Ink, new Vector2(0.33f, 0.86f), new Vector2(0.83f, 0.86f), new Vector2(0.87f, 1f), new Vector2(0.29f, 1f));
        painter.Polygon(Cuff, new Vector2(0.37f, 0.89f), new Vector2(0.80f, 0.89f), new Vector2(0.83f, 1f), new Vector2(0.33f, 1f));
        return painter.Finish();
    }

    /// <summary>The glove's parts, grown by <paramref name="grow"/> for the outline drawn under them.</summary>
    private static void Shapes(PixelPainter painter, Colour colour, float grow)
    {
        painter.Line(new Vector2(0.36f, 0.11f), new Vector2(0.36f, 0.55f), 0.15f + grow, colour);
        painter.Ellipse(new Vector2(0.57f, 0.68f), new Vector2(0.25f + grow / 2f, 0.22f + grow / 2f), colour);
        painter.Line(new Vector2(0.50f, 0.50f), new Vector2(0.50f, 0.60f), 0.14f + grow, colour);
        painter.Line(new Vector2(0.63f, 0.52f), new Vector2(0.63f, 0.62f), 0.14f + grow, colour);
        painter.Line(new Vector2(0.75f, 0.56f), new Vector2(0.75f, 0.66f), 0.12f + grow, colour);
        painter.Line(new Vector2(0.33f, 0.66f), new Vector2(0.20f, 0.53f), 0.13f + grow, colour);
    }
}
