namespace Skyline.Engine.Graphics;

/// <summary>
/// The sky behind the level, drawn before the scene: a vertical gradient (two colours, or a gradient picture)
/// with a skyline silhouette standing along the bottom of the screen.
/// </summary>
public sealed class SkyBackdrop : Component
{
    /// <summary>The sky at the top and the bottom of the screen; hazed bodies fade towards them, so they should match a gradient picture too.</summary>
    public Colour TopColour { get; set; } = new(40, 34, 96);
    public Colour BottomColour { get; set; } = new(246, 150, 112);

    /// <summary>When set, stretched over the whole screen instead of the two colours.</summary>
    public Sprite? Gradient { get; set; }

    /// <summary>The city silhouette, resting on the bottom edge and keeping its proportions: stretched across the screen's width, or repeated along it where that would make it too tall.</summary>
    public Sprite? Skyline { get; set; }

    /// <summary>The most of the screen's height the skyline may take (a wide window repeats the city instead).</summary>
    public float MaxSkylineShare { get; set; } = 0.45f;

    protected internal override void OnEnable() => GraphicsRegistry.Add(GraphicsRegistry.Of(SceneObject.Runtime).Skies, this);

    protected internal override void OnDisable() => GraphicsRegistry.Of(SceneObject.Runtime).Skies.Remove(this);
}
