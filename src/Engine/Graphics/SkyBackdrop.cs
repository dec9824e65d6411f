namespace Skyline.Engine.Graphics;

/// <summary>
/// The sky behind the level, drawn before the scene: a vertical gradient (two colours, or a gradient picture)
/// with a skyline silhouette standing along the bottom of the screen.
/// </summary>
public sealed class SkyBackdrop : Component
{
    public Colour TopColour { get; set; } = new(40, 34, 96);
    public Colour BottomColour { get; set; } = new(246, 150, 112);

    /// <summary>When set, stretched over the whole screen instead of the two colours.</summary>
    public Sprite? Gradient { get; set; }

    /// <summary>The city silhouette; drawn across the screen's width, keeping its proportions, resting on the bottom edge.</summary>
    public Sprite? Skyline { get; set; }

    /// <summary>Paints a skyline for this backdrop from a style (seed and colours).</summary>
    public void GenerateSkyline(SkylineStyle style) => Skyline = SkylineSilhouette.Generate(style);

    protected internal override void OnEnable() => GraphicsRegistry.Add(GraphicsRegistry.Of(SceneObject.Runtime).Skies, this);

    protected internal override void OnDisable() => GraphicsRegistry.Of(SceneObject.Runtime).Skies.Remove(this);
}
