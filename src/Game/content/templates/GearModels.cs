/*
 * Turns a gear choice and a suit into a list of pieces, each a shared unit mesh, a placement
 * matrix and a material. Head and Back start a new list per call and switch on the gear; head gear
 * other than None and Helmet then gets eye lenses from AddLenses. Paired parts loop over Sides,
 * whose -1 and 1 multiply x offsets and angles to mirror them. JetNozzles repeats positions from
 * the jet pack case in Back, so the two must change together.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Inventory;
using static Skyline.Game.Content.Templates.GearShapes;

namespace Skyline.Game.Content.Templates;

/// <summary>
/// The pieces of every head and back attachment, in their socket's space: +Y up, +Z the way the hero faces,
/// +X the hero's right. A head socket sits at the centre of the head and one unit is the head's radius; a
/// back socket sits on the back between the shoulder blades and one unit is half the shoulders' width.
/// </summary>
public static class GearModels
{
    private static readonly Colour LensWhite = new(250, 252, 255);
    private static readonly Colour VisorGlass = new(28, 30, 52);

    public static List<GearPiece> Head(HeadGear gear, SuitMaterial suit)
    {
        var pieces = new List<GearPiece>();
        var accent = suit.AccentMaterial;
        // Lenses has no case of its own: it matches nothing here and gets just the pair that
        // AddLenses adds after the switch.
        switch (gear)
        {
            case HeadGear.None:
                return pieces;
            case HeadGear.Mask:
                pieces.Add(new(Cylinder, Place(new Vector3(0f, 0.16f, 0f), new Vector3(1.05f, 0.44f, 1.05f)), suit.MaterialOf(SuitTone.Secondary)));
                break;
            case HeadGear.Helmet:
                pieces.Add(new(Sphere, Place(new Vector3(0f, 0.04f, -0.02f), new Vector3(1.14f)), suit.MaterialOf(SuitTone.Primary)));
                pieces.Add(new(Box, Place(new Vector3(0f, 0.98f, -0.1f), new Vector3(0.22f, 0.28f, 1.5f)), suit.MaterialOf(SuitTone.Secondary)));
                // The visor takes the place of lenses, hence the early return. Its front reaches z
                // = 0.7 + 0.52 = 1.22, past the dome's 1.14 - 0.02 = 1.12; with less depth it
                // would sink into the dome.
                pieces.Add(new(Sphere, Place(new Vector3(0f, 0.06f, 0.7f), new Vector3(0.86f, 0.46f, 0.52f)), Glass(suit)));
                return pieces;
            case HeadGear.Antennae:
                foreach (var s in Sides)
                {
                    var dir = Tilted(25f * s);
                    var root = new Vector3(0.34f * s, 0.84f, 0f);
                    // The centre lies half the 1.1 length along dir, so the shaft starts at root.
                    // A positive turn about Z carries +Y towards -X, while Tilted leans towards +X
                    // for a positive angle, so tiltZ takes the opposite sign; horns and ears do
                    // the same.
                    pieces.Add(new(Cylinder, Place(root + dir * 0.55f, new Vector3(0.07f, 1.1f, 0.07f), tiltZ: -25f * s), suit.MaterialOf(SuitTone.Secondary)));
                    pieces.Add(new(Sphere, Place(root + dir * 1.12f, new Vector3(0.2f)), accent));
                }
                break;
            case HeadGear.Horns:
                foreach (var s in Sides)
                {
                    var dir = Tilted(32f * s);
                    var root = new Vector3(0.5f * s, 0.7f, 0.12f);
                    pieces.Add(new(Cone, Place(root + dir * 0.42f, new Vector3(0.26f, 0.9f, 0.26f), tiltZ: -32f * s), accent));
                }
                break;
            case HeadGear.Ears:
                foreach (var s in Sides)
                {
                    var dir = Tilted(22f * s);
                    var root = new Vector3(0.52f * s, 0.72f, 0f);
                    pieces.Add(new(Cone, Place(root + dir * 0.32f, new Vector3(0.36f, 0.7f, 0.18f), tiltZ: -22f * s), suit.MaterialOf(SuitTone.Primary)));
                    // The inner ear needs the 0.08 shift forward; on the outer cone's axis it
                    // would lie wholly inside it and not show.
                    pieces.Add(new(Cone, Place(root + dir * 0.28f + new Vector3(0f, 0f, 0.08f), new Vector3(0.2f, 0.46f, 0.1f), tiltZ: -22f * s), suit.MaterialOf(SuitTone.Secondary)));
                }
                break;
            case HeadGear.Crest:
                for (var i = 0; i < 5; i++)
                {
                    var angle = 55f - i * 30f;
                    // From brow to nape the angles run 55, 25, -5, -35, -65 degrees and the
                    // heights 0.85, 1, 0.85, 0.7, 0.55, so the second fin is the tallest.
                    var height = 1.0f - 0.15f * Math.Abs(i - 1);
                    var a = angle * MathF.PI / 180f;
                    var root = new Vector3(0f, MathF.Cos(a), MathF.Sin(a)) * 0.9f;
                    pieces.Add(new(Cone, Place(root * (1f + height * 0.45f), new Vector3(0.16f, height, 0.4f), tiltX: angle), suit.MaterialOf(SuitTone.Secondary)));
                }
                break;
            case HeadGear.Halo:
                // Tipped back so it reads as a ring, not a line, to a camera level with the head.
                var tip = Matrix4x4.CreateRotationX(-25f * MathF.PI / 180f);
                for (var i = 0; i < 16; i++)
                {
                    var a = MathF.Tau * i / 16f;
                    // Tip first, then lift: the other order would swing the whole ring about 0.66
                    // backwards. The front bead ends near y = 1.97 and the rear one near 1.13.
                    // Neighbours sit 0.39 apart, under the bead width of 0.4, so the ring has no
                    // gaps.
                    var spot = Vector3.Transform(new Vector3(MathF.Cos(a) * 1.0f, 0f, MathF.Sin(a) * 1.0f), tip) + new Vector3(0f, 1.55f, 0f);
                    pieces.Add(new(Sphere, Place(spot, new Vector3(0.2f)), accent));
                }
                break;
            case HeadGear.Crown:
                pieces.Add(new(Cylinder, Place(new Vector3(0f, 0.72f, 0f), new Vector3(0.9f, 0.3f, 0.9f)), accent));
                for (var i = 0; i < 6; i++)
                {
                    // The added quarter turn puts the first spike at +Z, over the brow.
                    var a = MathF.Tau * i / 6f + MathF.PI / 2f;
                    pieces.Add(new(Cone, Place(new Vector3(MathF.Cos(a) * 0.8f, 1.06f, MathF.Sin(a) * 0.8f), new Vector3(0.17f, 0.42f, 0.17f)), accent));
                }
                break;
        }
        // The mask's band has radius 1.05. At depth 0.9 a lens centre is about 0.98 from the axis,
        // inside that band, so the mask moves its lenses out to 1.04.
        AddLenses(pieces, suit, gear == HeadGear.Mask ? 1.04f : 0.9f);
        return pieces;
    }

    public static List<GearPiece> Back(BackGear gear, SuitMaterial suit)
    {
        var pieces = new List<GearPiece>();
        var secondary = suit.MaterialOf(SuitTone.Secondary);
        var accent = suit.AccentMaterial;
        switch (gear)
        {
            case BackGear.Cape:
                const float capeLength = 4.4f;
                var sway = 12f * MathF.PI / 180f;
                pieces.Add(new(Box, Place(new Vector3(0f, 0.4f, -0.15f), new Vector3(2.3f, 0.32f, 0.42f)), accent));
                // The cape hangs from a top edge at y 0.35, z -0.35, with its centre half the
                // length down the slope, near y -1.80, z -0.81. The 12 degrees in tiltX must equal
                // sway, or the top edge drifts off that point.
                pieces.Add(new(Box, Place(new Vector3(0f, 0.35f - capeLength / 2f * MathF.Cos(sway), -0.35f - capeLength / 2f * MathF.Sin(sway)), new Vector3(2.2f, capeLength, 0.08f), tiltX: 12f), secondary));
                break;
            case BackGear.JetPack:
                pieces.Add(new(Box, Place(new Vector3(0f, -0.3f, -0.22f), new Vector3(1.2f, 1.2f, 0.3f)), new Material(new Colour(60, 62, 78), "Jet pack frame")));
                foreach (var s in Sides)
                {
                    var x = 0.42f * s;
                    pieces.Add(new(Cylinder, Place(new Vector3(x, -0.3f, -0.62f), new Vector3(0.34f, 1.3f, 0.34f)), secondary));
                    pieces.Add(new(Cone, Place(new Vector3(x, 0.6f, -0.62f), new Vector3(0.34f, 0.5f, 0.34f)), accent));
                    // Turned over so the tip points down. It ends at y = -1.1 - 0.16 = -1.26, and
                    // JetNozzles starts the flames just below, at -1.3 with the same x and z.
                    pieces.Add(new(Cone, Place(new Vector3(x, -1.1f, -0.62f), new Vector3(0.26f, 0.32f, 0.26f), tiltX: 180f), Glass(suit)));
                }
                break;
            case BackGear.Wings:
                // A root between the shoulder blades joins the pair, so the wings grow from the back instead of floating beside it.
                pieces.Add(new(Sphere, Place(new Vector3(0f, 0.35f, -0.3f), new Vector3(0.62f, 0.8f, 0.3f)), secondary));
                foreach (var s in Sides)
                {
                    // The wing's inner end lands at x = 1.75 - 2 × cos 25° × cos 15°, about 0,
                    // where the root piece covers it. Multiplying both angles by s makes each
                    // outer tip rise and sweep back.
                    pieces.Add(new(Sphere, Place(new Vector3(1.75f * s, 0.55f, -0.5f), new Vector3(2.0f, 0.85f, 0.08f), tiltZ: 25f * s, turnY: 15f * s), secondary));
                    pieces.Add(new(Sphere, Place(new Vector3(1.45f * s, 0.3f, -0.56f), new Vector3(1.35f, 0.5f, 0.07f), tiltZ: 12f * s, turnY: 15f * s), accent));
                }
                break;
            case BackGear.Fins:
                for (var i = 0; i < 4; i++)
                {
                    var length = 0.8f - 0.12f * i;
                    // The -90 turn points the tip backwards. Subtracting half the length keeps
                    // each base at z = -0.1 while lengths shrink from 0.8 to 0.44.
                    pieces.Add(new(Cone, Place(new Vector3(0f, 0.5f - 0.65f * i, -0.1f - length / 2f), new Vector3(0.24f, length, 0.36f), tiltX: -90f), accent));
                }
                break;
        }
        return pieces;
    }

    /// <summary>Where a jet pack's flames leave it, in the back socket's space; its nozzles point down.</summary>
    public static IEnumerable<Vector3> JetNozzles()
    {
        foreach (var s in Sides) yield return new Vector3(0.42f * s, -1.3f, -0.62f);
    }

    private static readonly float[] Sides = { -1f, 1f };

    /// <summary>Up, leaned outwards by an angle towards +X for a positive angle.</summary>
    private static Vector3 Tilted(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(a), MathF.Cos(a), 0f);
    }

    private static void AddLenses(List<GearPiece> pieces, SuitMaterial suit, float depth)
    {
        // Made once per call and shared by both lenses. The 28 degree turn faces each lens
        // outwards along the curve of the head, and the -14 degree tilt lowers its outer corner.
        var lens = new Material(Colour.Lerp(LensWhite, suit.Accent, 0.25f), suit.Name + " lens") { Emission = new Colour(70, 70, 80) };
        foreach (var s in Sides)
            pieces.Add(new(Sphere, Place(new Vector3(0.38f * s, 0.14f, depth), new Vector3(0.3f, 0.21f, 0.14f), tiltZ: -14f * s, turnY: 28f * s), lens));
    }

    private static Material Glass(SuitMaterial suit) =>
        new(Colour.Lerp(VisorGlass, suit.Accent, 0.3f), suit.Name + " glass") { Emission = Colour.Lerp(Colour.Black, suit.Accent, 0.35f) };
}
