/*
 * Paints the pictures of the comic dialogue in code. Each property reads a Lazy, so its drawing
 * routine runs on the first request and later requests get the same sprite. Portraits are stacks
 * of flat shapes painted back to front, with a larger ink shape under a coloured one to leave an
 * outline; rays, bursts and the star are instead worked out per point from angle and distance.
 * Points are given in fractions of the picture's width on both axes, from the top left with y
 * downwards, so a picture half as high as it is wide runs from 0 to 0.5 in y.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The pictures of the comic-style dialogue: the two portraits, the panel's burst of rays, bubble tails and the heading's starburst.</summary>
public static class ComicArt
{
    /// <summary>
    /// Shared outline colour of both portraits and the bubble tail, so a change here keeps them
    /// matching.
    /// </summary>
    public static readonly Colour Ink = new(24, 16, 44);
    public static readonly Colour HeroBlue = new(44, 118, 255);
    public static readonly Colour VillainRed = new(232, 48, 56);

    /// <summary>
    /// Used for portraits and backdrops alike, so that a portrait and the burst behind it line up.
    /// Being square, they use 0 to 1 on both axes.
    /// </summary>
    private const int PortraitSize = 256;

    private static readonly Lazy<Sprite> Hero = new(DrawHero);
    private static readonly Lazy<Sprite> Villain = new(DrawVillain);
    private static readonly Lazy<Sprite> HeroBurst = new(() => DrawBurst("Hero backdrop", new Colour(92, 170, 255), new Colour(22, 70, 190)));
    private static readonly Lazy<Sprite> VillainBurst = new(() => DrawBurst("Villain backdrop", new Colour(255, 120, 70), new Colour(120, 14, 44)));
    private static readonly Lazy<Sprite> Rays = new(DrawRays);
    private static readonly Lazy<Sprite> Tail = new(DrawTail);
    private static readonly Lazy<Sprite> Star = new(DrawStar);

    /// <summary>The hero in his hood, visor and scarf, on a clear ground (the equipped skin's picture takes his place).</summary>
    public static Sprite HeroPortrait => Hero.Value;

    /// <summary>The blue burst behind the hero's portrait.</summary>
    public static Sprite HeroBackdrop => HeroBurst.Value;

    /// <summary>Baron Klank in his crowned helmet, on a clear ground.</summary>
    public static Sprite VillainPortrait => Villain.Value;

    /// <summary>The red burst behind the villain's portrait.</summary>
    public static Sprite VillainBackdrop => VillainBurst.Value;

    /// <summary>Light rays from the middle on a transparent ground, tinted by the image that shows them.</summary>
    public static Sprite PanelRays => Rays.Value;

    /// <summary>A speech bubble's pointed tail, white with an ink edge, pointing down and to the left.</summary>
    public static Sprite BubbleTail => Tail.Value;

    /// <summary>A jagged comic starburst, white, tinted by its image.</summary>
    public static Sprite Starburst => Star.Value;

    /// <summary>
    /// Order is what makes this picture work: shoulders, scarf, head, face and visor each cover
    /// part of the shape before.
    /// </summary>
    private static Sprite DrawHero()
    {
        var painter = new PixelPainter(new Sprite("Hero portrait", PortraitSize, PortraitSize));
        var suit = new Colour(34, 52, 138);
        var suitLight = new Colour(64, 96, 200);
        var scarf = new Colour(255, 132, 30);
        var skin = new Colour(242, 190, 150);
        var visor = new Colour(96, 240, 255);
        // The ellipse is centred below the picture's bottom edge at y 1, so just its top, from
        // 1.08 - 0.34 = 0.74 down, shows as shoulders.
        painter.Ellipse(new Vector2(0.5f, 1.08f), new Vector2(0.47f, 0.34f), Ink);
        painter.Ellipse(new Vector2(0.5f, 1.08f), new Vector2(0.44f, 0.31f), suit);
        painter.Polygon(suitLight, new Vector2(0.5f, 0.84f), new Vector2(0.62f, 1f), new Vector2(0.38f, 1f));
        painter.Polygon(Ink, new Vector2(0.26f, 0.74f), new Vector2(0.74f, 0.74f), new Vector2(0.7f, 0.86f), new Vector2(0.3f, 0.86f));
        painter.Polygon(scarf, new Vector2(0.28f, 0.755f), new Vector2(0.72f, 0.755f), new Vector2(0.685f, 0.845f), new Vector2(0.315f, 0.845f));
        painter.Polygon(scarf, new Vector2(0.62f, 0.8f), new Vector2(0.86f, 0.9f), new Vector2(0.8f, 0.96f), new Vector2(0.6f, 0.84f));
        // Painted after the scarf, so the head, which ends at y 0.77, overlaps the scarf's upper
        // edge.
        painter.Ellipse(new Vector2(0.5f, 0.46f), new Vector2(0.25f, 0.31f), Ink);
        painter.Ellipse(new Vector2(0.5f, 0.46f), new Vector2(0.225f, 0.285f), suit);
        painter.Ellipse(new Vector2(0.5f, 0.62f), new Vector2(0.16f, 0.12f), skin);
        // Hides the upper part of the skin ellipse, which starts at y 0.5, and leaves the lower
        // face showing below y 0.6.
        painter.Polygon(suit, new Vector2(0.3f, 0.5f), new Vector2(0.7f, 0.5f), new Vector2(0.66f, 0.6f), new Vector2(0.34f, 0.6f));
        painter.Ellipse(new Vector2(0.41f, 0.26f), new Vector2(0.07f, 0.035f), suitLight);
        painter.Polygon(Ink, new Vector2(0.39f, 0.14f), new Vector2(0.5f, 0.06f), new Vector2(0.61f, 0.14f), new Vector2(0.5f, 0.3f));
        painter.Polygon(scarf, new Vector2(0.415f, 0.15f), new Vector2(0.5f, 0.09f), new Vector2(0.585f, 0.15f), new Vector2(0.5f, 0.265f));
        // Slightly wider than the hood, which spans x 0.25 to 0.75, so the visor seems to wrap
        // round the head.
        painter.Polygon(Ink, new Vector2(0.24f, 0.38f), new Vector2(0.76f, 0.38f), new Vector2(0.72f, 0.53f), new Vector2(0.5f, 0.5f), new Vector2(0.28f, 0.53f));
        painter.Polygon(visor, new Vector2(0.27f, 0.4f), new Vector2(0.73f, 0.4f), new Vector2(0.7f, 0.505f), new Vector2(0.5f, 0.478f), new Vector2(0.3f, 0.505f));
        painter.Line(new Vector2(0.32f, 0.425f), new Vector2(0.46f, 0.425f), 0.018f, new Colour(235, 255, 255));
        // The two strokes meet at (0.5, 0.675), and the right one ends higher, which gives a
        // lopsided smile.
        painter.Line(new Vector2(0.44f, 0.665f), new Vector2(0.5f, 0.675f), 0.012f, Ink);
        painter.Line(new Vector2(0.5f, 0.675f), new Vector2(0.58f, 0.65f), 0.012f, Ink);
        return painter.Finish();
    }

    /// <summary>
    /// Built like the hero, from the shoulders forward. The crown's points go in before the helmet,
    /// which covers their lower ends, and the gold band goes on after it.
    /// </summary>
    private static Sprite DrawVillain()
    {
        var painter = new PixelPainter(new Sprite("Villain portrait", PortraitSize, PortraitSize));
        var steel = new Colour(78, 80, 104);
        var steelLight = new Colour(122, 126, 150);
        var gold = new Colour(255, 198, 58);
        painter.Ellipse(new Vector2(0.5f, 1.1f), new Vector2(0.5f, 0.34f), Ink);
        painter.Ellipse(new Vector2(0.5f, 1.1f), new Vector2(0.47f, 0.31f), new Colour(58, 44, 92));
        // The two shoulder spikes mirror each other about x 0.5, so a change to one x needs 1 - x
        // in the other.
        painter.Polygon(Ink, new Vector2(0.02f, 0.86f), new Vector2(0.2f, 0.7f), new Vector2(0.34f, 0.86f));
        painter.Polygon(Ink, new Vector2(0.98f, 0.86f), new Vector2(0.8f, 0.7f), new Vector2(0.66f, 0.86f));
        for (var i = 0; i < 5; i++)
        {
            var x = 0.3f + i * 0.1f;
            // The middle point is the tallest, its neighbours (odd i) come next and the outer two
            // are the lowest; a smaller y is higher up.
            var tip = i == 2 ? 0.06f : i % 2 == 1 ? 0.11f : 0.15f;
            // Points stand 0.1 apart. The next one's ink starts 0.045 to the right of this centre
            // and this gold ends at 0.035, so later ink does not cut into earlier gold.
            painter.Polygon(Ink, new Vector2(x - 0.055f, 0.27f), new Vector2(x, tip - 0.02f), new Vector2(x + 0.055f, 0.27f));
            painter.Polygon(gold, new Vector2(x - 0.035f, 0.26f), new Vector2(x, tip), new Vector2(x + 0.035f, 0.26f));
        }
        painter.Ellipse(new Vector2(0.5f, 0.48f), new Vector2(0.27f, 0.3f), Ink);
        painter.Ellipse(new Vector2(0.5f, 0.48f), new Vector2(0.245f, 0.275f), steel);
        painter.Ellipse(new Vector2(0.42f, 0.34f), new Vector2(0.09f, 0.05f), steelLight);
        painter.Polygon(gold, new Vector2(0.27f, 0.27f), new Vector2(0.73f, 0.27f), new Vector2(0.74f, 0.32f), new Vector2(0.26f, 0.32f));
        // A translucent red glow, laid down before the eye slot so that it shows round the slot
        // and not over it.
        painter.Ellipse(new Vector2(0.5f, 0.48f), new Vector2(0.2f, 0.07f), new Colour(255, 60, 40, 90));
        painter.Polygon(Ink, new Vector2(0.27f, 0.42f), new Vector2(0.5f, 0.5f), new Vector2(0.73f, 0.42f), new Vector2(0.71f, 0.5f), new Vector2(0.5f, 0.58f), new Vector2(0.29f, 0.5f));
        painter.Polygon(new Colour(255, 64, 48), new Vector2(0.3f, 0.44f), new Vector2(0.5f, 0.515f), new Vector2(0.7f, 0.44f), new Vector2(0.69f, 0.485f), new Vector2(0.5f, 0.555f), new Vector2(0.31f, 0.485f));
        painter.Polygon(new Colour(255, 220, 160), new Vector2(0.36f, 0.465f), new Vector2(0.5f, 0.52f), new Vector2(0.64f, 0.465f), new Vector2(0.5f, 0.535f));
        painter.Polygon(Ink, new Vector2(0.36f, 0.63f), new Vector2(0.64f, 0.63f), new Vector2(0.6f, 0.72f), new Vector2(0.4f, 0.72f));
        // The bars' feet are 0.055 apart against 0.06 at the top, so they lean inwards with the
        // narrowing mouth.
        for (var i = 0; i < 4; i++)
            painter.Line(new Vector2(0.41f + i * 0.06f, 0.645f), new Vector2(0.42f + i * 0.055f, 0.705f), 0.014f, steelLight);
        painter.Circle(new Vector2(0.29f, 0.6f), 0.022f, gold);
        painter.Circle(new Vector2(0.71f, 0.6f), 0.022f, gold);
        return painter.Finish();
    }

    /// <summary>
    /// Makes 14 rays from the sign of a sine round the middle. The factor must stay whole, or the
    /// pattern would break on the left, where the angle jumps from pi to -pi.
    /// </summary>
    private static Sprite DrawRays()
    {
        var painter = new PixelPainter(new Sprite("Panel rays", 512, 512));
        painter.Fill(p =>
        {
            var d = p - new Vector2(0.5f, 0.5f);
            var wave = MathF.Sin(MathF.Atan2(d.Y, d.X) * 14f);
            // The ray's edge softens over a few pixels whatever the distance, so the rays stay smooth when stretched.
            var edge = Math.Clamp((wave - 0.15f) * d.Length() * 90f + 0.5f, 0f, 1f);
            // Fades the rays out towards the middle, where they crowd together; full strength
            // comes at a distance of about 0.42. At 0.25 the fade is 0.6, so alpha inside a ray is
            // about 42 of the possible 70.
            var fade = Math.Clamp(d.Length() * 2.4f, 0f, 1f);
            return new Colour(255, 255, 255, (byte)(70 * fade * edge));
        });
        return painter.Finish();
    }

    /// <summary>
    /// Both triangles start at y 0, so ink shows along the two slanting sides but not across the
    /// top, where the tail can join a bubble.
    /// </summary>
    private static Sprite DrawTail()
    {
        var painter = new PixelPainter(new Sprite("Bubble tail", 96, 96));
        painter.Polygon(Ink, new Vector2(0.12f, 0f), new Vector2(0.88f, 0f), new Vector2(0.04f, 0.98f));
        painter.Polygon(Colour.White, new Vector2(0.24f, 0f), new Vector2(0.76f, 0f), new Vector2(0.13f, 0.82f));
        return painter.Finish();
    }

    /// <summary>
    /// Compares each point's distance from the centre with the star's edge at that angle. The spike
    /// count must be even, or two equal valleys would meet where the circle closes.
    /// </summary>
    private static Sprite DrawStar()
    {
        const int width = 512;
        const int height = 256;
        const int spikes = 18;
        var painter = new PixelPainter(new Sprite("Starburst", width, height));
        // The picture is 1 wide and 0.5 high in these units; the radii leave a border of 0.01 on
        // every side.
        var centre = new Vector2(0.5f, 0.25f);
        var radius = new Vector2(0.49f, 0.24f);
        painter.Fill(p =>
        {
            // Measured on the circle the ellipse stretches from, the edge runs straight from each spike's tip to the
            // next valley; the valleys alternate a little deeper and shallower so the burst looks hand-cut.
            var q = (p - centre) / radius;
            // Cuts the circle into 36 half-spikes, with tips at even numbers and valleys at odd
            // ones. Adding a full turn first keeps the value positive, because % keeps the sign of
            // a negative angle.
            var steps = (MathF.Atan2(q.Y, q.X) / MathF.PI * spikes + 2f * spikes) % (2f * spikes);
            var step = (int)steps;
            // Finds the valley bordering this half-spike, then how far the point lies from tip (0)
            // to valley (1). For steps = 5.25 the valley is 5, its depth 0.84 and along 0.75, so
            // the edge is at 1 - 0.16 * 0.75 = 0.88.
            var valley = step % 2 == 0 ? step + 1 : step;
            var depth = valley % 4 == 1 ? 0.84f : 0.72f;
            var along = step % 2 == 0 ? steps - step : 1f - (steps - step);
            var edge = float.Lerp(1f, depth, along);
            // Turns the gap to the edge into pixels along the short axis, so that the alpha below
            // softens over about one pixel.
            var pixels = (edge - q.Length()) * radius.Y * width;
            return Colour.White.WithAlpha((byte)(255f * Math.Clamp(pixels + 0.5f, 0f, 1f)));
        });
        return painter.Finish();
    }

    private static Sprite DrawBurst(string name, Colour inner, Colour outer)
    {
        var painter = new PixelPainter(new Sprite(name, PortraitSize, PortraitSize));
        painter.Fill(p => Burst(p, inner, outer));
        return painter.Finish();
    }

    /// <summary>A radial gradient from the middle out, with lighter rays: the comic portrait's backdrop.</summary>
    private static Colour Burst(Vector2 p, Colour inner, Colour outer)
    {
        var d = p - new Vector2(0.5f, 0.45f);
        // The outer colour is reached at a distance of 0.625, so the corners are flat outer
        // colour.
        var colour = Colour.Lerp(inner, outer, Math.Clamp(d.Length() * 1.6f, 0f, 1f));
        var ray = MathF.Sin(MathF.Atan2(d.Y, d.X) * 12f) > 0.4f;
        // Pulling towards the inner colour makes the rays vanish at the middle and stand out
        // further away: halfway through the blend, a ray lowers the outer share from 0.5 to 0.325.
        return ray ? Colour.Lerp(colour, inner, 0.35f) : colour;
    }
}
