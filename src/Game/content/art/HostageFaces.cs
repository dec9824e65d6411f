/*
 * Paints each face once, when it is first read, and keeps the sprite for later readers. Paint
 * walks the pixels, turns each into a position centred on the face and asks one of the three
 * feature functions for its colour. A null answer leaves the pixel unwritten, so the skin can show
 * through there. The skin materials are separate from the sprites, and the caller pairs them.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The hostage's three faces, dark features on transparent, worn over the head's skin: shouting for help
/// (brows up, mouth wide open), scared in the web (round eyes, a wobbly mouth) and saved (happy eyes, a big smile).</summary>
public static class HostageFaces
{
    private const int Size = 64;
    private static readonly Colour Ink = new(40, 24, 30);
    private static readonly Colour Mouth = new(150, 30, 50);
    private static readonly Lazy<Sprite> ShoutingSprite = new(() => Paint("Shouting face", ShoutingFeatures));
    private static readonly Lazy<Sprite> ScaredSprite = new(() => Paint("Scared face", ScaredFeatures));
    private static readonly Lazy<Sprite> SavedSprite = new(() => Paint("Saved face", SavedFeatures));

    public static Sprite Shouting => ShoutingSprite.Value;
    public static Sprite Scared => ScaredSprite.Value;
    public static Sprite Saved => SavedSprite.Value;

    /// <summary>The face's skin tones: flushed from shouting, pale with fright, glowing with relief.</summary>
    public static readonly Material ShoutingSkin = new(new Colour(240, 170, 140), "Hostage skin shouting");
    public static readonly Material ScaredSkin = new(new Colour(226, 206, 200), "Hostage skin scared");
    public static readonly Material SavedSkin = new(new Colour(246, 196, 150), "Hostage skin saved") { Emission = new Colour(40, 24, 10) };

    private static Sprite Paint(string name, Func<Vector2, Colour?> face)
    {
        var sprite = new Sprite(name, Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Maps pixel centres to about -1..1 with y pointing up, although rows count
                // downwards: column 0 gives x = (0.5 - 32) / 32 = -0.98 and row 0 gives y = 0.98.
                var p = new Vector2(x + 0.5f - Size / 2f, Size / 2f - (y + 0.5f)) / (Size / 2f);
                if (face(p) is { } c) sprite[x, y] = c;
            }
        }
        sprite.MarkChanged();
        return sprite;
    }

    private static bool Eyes(Vector2 p, float radius) =>
        Vector2.Distance(p, new Vector2(-0.32f, 0.18f)) < radius || Vector2.Distance(p, new Vector2(0.32f, 0.18f)) < radius;

    private static Colour? ShoutingFeatures(Vector2 p)
    {
        if (Eyes(p, 0.1f)) return Ink;
        // Brows raised and slanted up in the middle.
        foreach (var side in new[] { -1f, 1f })
        {
            // Measured outwards from the middle of each brow, so one formula mirrors both: the
            // inner end (-0.18) sits at height 0.50 and the outer end (0.18) at 0.38.
            var along = (p.X - side * 0.32f) * side;
            if (MathF.Abs(along) < 0.18f && MathF.Abs(p.Y - (0.44f - along * 0.35f)) < 0.05f) return Ink;
        }
        var mouth = new Vector2(p.X / 0.2f, (p.Y + 0.32f) / 0.24f);
        return mouth.Length() < 1f ? (mouth.Length() < 0.7f ? Mouth : Ink) : null;
    }

    private static Colour? ScaredFeatures(Vector2 p)
    {
        if (Eyes(p, 0.16f)) return Eyes(p, 0.07f) ? Ink : Colour.White;
        // Reached only outside the 0.16 eyeball, so it leaves an ink ring from 0.16 to 0.2; tested
        // first, it would cover the white and the pupil.
        if (Eyes(p, 0.2f)) return Ink;
        var wobble = -0.36f + 0.05f * MathF.Sin(p.X * 18f);
        return MathF.Abs(p.X) < 0.3f && MathF.Abs(p.Y - wobble) < 0.045f ? Ink : null;
    }

    private static Colour? SavedFeatures(Vector2 p)
    {
        // Eyes closed in upturned arcs.
        foreach (var side in new[] { -0.32f, 0.32f })
        {
            var d = Vector2.Distance(p, new Vector2(side, 0.12f));
            // Keeps just the upper half of a ring of radius 0.12, which reads as a closed, smiling
            // eye.
            if (p.Y > 0.12f && MathF.Abs(d - 0.12f) < 0.04f) return Ink;
        }
        var smile = Vector2.Distance(p, new Vector2(0f, -0.12f));
        if (p.Y < -0.16f && smile < 0.36f) return smile < 0.3f ? Mouth : Ink;
        return null;
    }
}
