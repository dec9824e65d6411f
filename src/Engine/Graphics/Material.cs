namespace Skyline.Engine.Graphics;

/// <summary>
/// The look of a body for the game's one lit shader: a base colour and named properties. The shader reads
/// "_FlashColour" (added on top of the lit colour, scaled by its alpha), "_Saturation" (1 full colour, 0 grey)
/// and "_Emission" (added glow); other names are kept for game code but not drawn. <see cref="Haze"/> and
/// <see cref="Unlit"/> are drawn too but have no names: only content sets them.
/// </summary>
public sealed class Material
{
    public const string FlashColourProperty = "_FlashColour";
    public const string SaturationProperty = "_Saturation";
    public const string EmissionProperty = "_Emission";

    private Dictionary<string, Colour>? colours;
    private Dictionary<string, float>? floats;

    public Material() : this(Colour.White) { }

    public Material(Colour baseColour, string name = "Material")
    {
        BaseColour = baseColour;
        Name = name;
    }

    /// <summary>A copy with the same colour and properties, to change on its own.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        BaseColour = source.BaseColour;
        FlashColour = source.FlashColour;
        Saturation = source.Saturation;
        Emission = source.Emission;
        Haze = source.Haze;
        Unlit = source.Unlit;
        if (source.colours is not null) colours = new Dictionary<string, Colour>(source.colours, StringComparer.Ordinal);
        if (source.floats is not null) floats = new Dictionary<string, float>(source.floats, StringComparer.Ordinal);
    }

    public string Name { get; set; }
    public Colour BaseColour { get; set; }
    public Colour FlashColour { get; set; } = Colour.Clear;
    public float Saturation { get; set; } = 1f;
    public Colour Emission { get; set; } = Colour.Black;

    /// <summary>How far the body fades into the sky behind it (0 not at all, 1 only sky), so far things recede.</summary>
    public float Haze { get; set; }

    /// <summary>Drawn in its base colour whatever the light, as an outline or a flat backdrop is.</summary>
    public bool Unlit { get; set; }

    /// <summary>Whether the base colour lets the scene show through, so the body is drawn with the see-through pass.</summary>
    public bool IsTransparent => BaseColour.A < 255;

    public void SetColour(string name, Colour value)
    {
        switch (name)
        {
            case FlashColourProperty: FlashColour = value; break;
            case EmissionProperty: Emission = value; break;
            default: (colours ??= new Dictionary<string, Colour>(StringComparer.Ordinal))[name] = value; break;
        }
    }

    /// <summary>The colour set under a name; clear for a name never set.</summary>
    public Colour GetColour(string name) => name switch
    {
        FlashColourProperty => FlashColour,
        EmissionProperty => Emission,
        _ => colours is not null && colours.TryGetValue(name, out var c) ? c : Colour.Clear,
    };

    public void SetFloat(string name, float value)
    {
        if (name == SaturationProperty) Saturation = value;
        else (floats ??= new Dictionary<string, float>(StringComparer.Ordinal))[name] = value;
    }

    /// <summary>The number set under a name; 0 for a name never set.</summary>
    public float GetFloat(string name) =>
        name == SaturationProperty ? Saturation : floats is not null && floats.TryGetValue(name, out var f) ? f : 0f;

    public bool HasProperty(string name) =>
        name is FlashColourProperty or EmissionProperty or SaturationProperty
        || (colours?.ContainsKey(name) ?? false) || (floats?.ContainsKey(name) ?? false);

    public override string ToString() => Name;
}
