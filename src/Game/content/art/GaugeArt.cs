using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Economy;

namespace Skyline.Game.Content.Art;

/// <summary>
/// The reward gauge's face: an arc of five zones drawn from the gauge's own zone table (so the picture always
/// matches the logic), x10 gold in the middle, x5 orange, x2 red at the ends, on a dark rim. The hub is at the
/// middle of the sprite's bottom edge.
/// </summary>
public static class GaugeArt
{
    public const int Width = 640;
    public const int Height = 300;
    public const float HubLift = 8f;
    public const float Inner = 150f;
    public const float Outer = 282f;
    private const float Rim = 8f;

    public static readonly Colour Ink = new(24, 16, 44);
    public static readonly IReadOnlyDictionary<int, Colour> ZoneColours = new Dictionary<int, Colour>
    {
        [10] = new(255, 212, 64),
        [5] = new(255, 140, 40),
        [2] = new(230, 64, 72),
    };

    private static readonly Lazy<Sprite> Shared = new(Draw);

    public static Sprite Face => Shared.Value;

    /// <summary>Where a point of the sprite lies relative to the hub.</summary>
    private static Vector2 FromHub(Vector2 p) => p + new Vector2(0f, Height / 2f - HubLift);

    private static Sprite Draw()
    {
        var zones = RewardMulitplier.Zones;
        var from = zones.Min(z => z.From);
        var to = zones.Max(z => z.To);
        var painter = new ShapePainter("Gauge", Width, Height)
            .Fill(p => ShapePainter.Arc(FromHub(p), Inner - Rim, Outer + Rim, from - 2.5f, to + 2.5f), Ink);
        foreach (var (lo, hi, factor) in zones)
        {
            var colour = ZoneColours[factor];
            // A thin dark seam between zones keeps the bounds readable.
            painter.Fill(p => ShapePainter.Arc(FromHub(p), Inner, Outer, lo + 0.5f, hi - 0.5f), colour)
                .Fill(p => ShapePainter.Arc(FromHub(p), Outer - 22f, Outer, lo + 0.5f, hi - 0.5f), Lighter(colour));
        }
        return painter.Finish();
    }

    private static Colour Lighter(Colour c) => new((byte)(c.R + (255 - c.R) / 2), (byte)(c.G + (255 - c.G) / 2), (byte)(c.B + (255 - c.B) / 2));
}
