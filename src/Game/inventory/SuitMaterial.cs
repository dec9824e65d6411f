using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Inventory;

/// <summary>
/// A skin's suit: two colours laid over the figure by a pattern, and an accent colour for lenses and the
/// attachments' details. A glowing suit adds light to its second colour and its accents, so epic suits shine
/// in a dark level. The materials are made once and shared by every part of the same colour.
/// </summary>
public sealed class SuitMaterial
{
    private readonly Material primaryMaterial;
    private readonly Material secondaryMaterial;
    private readonly Material accentMaterial;

    public SuitMaterial(string name, Colour primary, Colour secondary, Colour accent, SuitPattern pattern, float glow = 0f)
    {
        Name = name;
        Primary = primary;
        Secondary = secondary;
        Accent = accent;
        Pattern = pattern;
        Glow = Math.Clamp(glow, 0f, 1f);
        primaryMaterial = new Material(primary, name + " primary");
        secondaryMaterial = new Material(secondary, name + " secondary") { Emission = Scaled(secondary, Glow * 0.45f) };
        // Accents always glow a little: lenses and tips read as lit even on a plain suit.
        accentMaterial = new Material(accent, name + " accent") { Emission = Scaled(accent, 0.25f + Glow * 0.5f) };
    }

    public string Name { get; }
    public Colour Primary { get; }
    public Colour Secondary { get; }
    public Colour Accent { get; }
    public SuitPattern Pattern { get; }

    /// <summary>0 a plain suit, 1 one whose second colour and accents shine brightest.</summary>
    public float Glow { get; }

    /// <summary>The material of the lenses, tips and trims of the skin's attachments.</summary>
    public Material AccentMaterial => accentMaterial;

    public Material MaterialOf(SuitTone tone) => tone == SuitTone.Primary ? primaryMaterial : secondaryMaterial;

    /// <summary>The shared material a part of the figure wears.</summary>
    public Material MaterialFor(BodyPart part, BodySide side) => MaterialOf(ToneOf(Pattern, part, side));

    public static SuitTone ToneOf(SuitPattern pattern, BodyPart part, BodySide side) => pattern switch
    {
        SuitPattern.Solid => part is BodyPart.Hand or BodyPart.Foot ? SuitTone.Secondary : SuitTone.Primary,
        SuitPattern.Split => part is BodyPart.Hips or BodyPart.UpperLeg or BodyPart.LowerLeg or BodyPart.Hand ? SuitTone.Secondary : SuitTone.Primary,
        SuitPattern.Banded => part is BodyPart.Hips or BodyPart.UpperArm or BodyPart.Hand or BodyPart.LowerLeg ? SuitTone.Secondary : SuitTone.Primary,
        SuitPattern.Harlequin => HarlequinTone(part, side),
        SuitPattern.Gloved => part is BodyPart.LowerArm or BodyPart.Hand or BodyPart.LowerLeg or BodyPart.Foot ? SuitTone.Secondary : SuitTone.Primary,
        _ => SuitTone.Primary,
    };

    // Arms take their side's colour and legs the other's, so the figure reads as a chequer from any angle.
    private static SuitTone HarlequinTone(BodyPart part, BodySide side)
    {
        if (side == BodySide.Centre) return part == BodyPart.Hips ? SuitTone.Secondary : SuitTone.Primary;
        var leg = part is BodyPart.UpperLeg or BodyPart.LowerLeg or BodyPart.Foot;
        return (side == BodySide.Left) != leg ? SuitTone.Primary : SuitTone.Secondary;
    }

    private static Colour Scaled(Colour c, float share) =>
        new((byte)MathF.Round(c.R * share), (byte)MathF.Round(c.G * share), (byte)MathF.Round(c.B * share));

    public override string ToString() => Name;
}
