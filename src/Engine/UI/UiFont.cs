namespace Skyline.Engine.UI;

/// <summary>
/// A font as layout needs it: which characters it has and how far each advances. Sizes are em sizes; the line
/// is ascent plus descent plus gap from the font's horizontal header, as the window's rasteriser measures it.
/// </summary>
public sealed class UiFont
{
    /// <summary>The font the game ships in assets/fonts.</summary>
    public const string DefaultFileName = "NotoSansCJKsc-Bold-Subset.otf";

    /// <summary>Drawn in place of a character the font lacks.</summary>
    public const int ReplacementCodepoint = '?';

    private readonly ushort[] advances;
    private readonly float unitsPerEm;

    private UiFont(string? path, CharacterMap? characterMap, ushort[] advances, float unitsPerEm, float ascent, float descent, float lineGap)
    {
        Path = path;
        CharacterMap = characterMap;
        this.advances = advances;
        this.unitsPerEm = unitsPerEm;
        Ascent = ascent / unitsPerEm;
        Descent = descent / unitsPerEm;
        LineGap = lineGap / unitsPerEm;
    }

    /// <summary>The font file, or null for the built-in approximation used when the file is missing.</summary>
    public string? Path { get; }

    /// <summary>The font's characters; null for the approximation.</summary>
    public CharacterMap? CharacterMap { get; }

    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, in ems (positive).</summary>
    public float Descent { get; }

    public float LineGap { get; }

    /// <summary>Distance between baselines, in ems.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    /// <summary>Metrics close to the shipped font's, for when its file cannot be found: text still lays out.</summary>
    public static UiFont Approximate { get; } = new(null, null, [], 1000f, 1160f, 288f, 0f);

    public bool HasCharacter(int codepoint) => CharacterMap?.Contains(codepoint) ?? codepoint is >= 0x20 and < 0x7F;

    /// <summary>How far the pen moves after the character at the given em size.</summary>
    public float Advance(int codepoint, float emSize)
    {
        if (CharacterMap is null) return emSize * ApproximateAdvance(codepoint);
        if (!CharacterMap.TryGetGlyph(codepoint, out var glyph) && !CharacterMap.TryGetGlyph(ReplacementCodepoint, out glyph)) glyph = 0;
        var units = advances.Length == 0 ? 0 : advances[Math.Min(glyph, advances.Length - 1)];
        return emSize * units / unitsPerEm;
    }

    public static UiFont Load(string path) => Parse(File.ReadAllBytes(path), path);

    public static UiFont Parse(byte[] data, string? path = null)
    {
        var tables = new OpenTypeTables(data);
        var head = tables.Table("head");
        var hhea = tables.Table("hhea");
        var hmtx = tables.Table("hmtx");
        var unitsPerEm = OpenTypeTables.U16(head, 18);
        if (unitsPerEm == 0) throw new InvalidDataException("The font has no units per em.");
        var metrics = OpenTypeTables.U16(hhea, 34);
        if (metrics == 0 || 4 * metrics > hmtx.Length) throw new InvalidDataException("The font's horizontal metrics are cut short.");
        var advances = new ushort[metrics];
        for (var i = 0; i < metrics; i++) advances[i] = OpenTypeTables.U16(hmtx, 4 * i);
        return new UiFont(path, CharacterMap.Parse(tables.Table("cmap")), advances, unitsPerEm,
            OpenTypeTables.I16(hhea, 4), -OpenTypeTables.I16(hhea, 6), OpenTypeTables.I16(hhea, 8));
    }

    private static float ApproximateAdvance(int codepoint) => codepoint switch
    {
        ' ' => 0.22f,
        >= 0x2E80 => 1f,
        >= 'A' and <= 'Z' or >= '0' and <= '9' => 0.62f,
        _ => 0.55f,
    };
}
