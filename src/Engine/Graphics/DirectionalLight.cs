/*
 * Describes the light falling on the scene and lists itself in the graphics registry while
 * enabled. The registry offers the first light in its list as the current one, so a second enabled
 * light takes over only once the first is disabled.
 */
namespace Skyline.Engine.Graphics;

/// <summary>The scene's sun: it shines along its transform's forward. Without one the renderer uses <see cref="SceneLighting.Dusk"/>.</summary>
public sealed class DirectionalLight : Component
{
    public Colour Colour { get; set; } = SceneLighting.Dusk.LightColour;
    public float Intensity { get; set; } = SceneLighting.Dusk.Intensity;
    public Colour SkyAmbient { get; set; } = SceneLighting.Dusk.SkyAmbient;
    public Colour GroundAmbient { get; set; } = SceneLighting.Dusk.GroundAmbient;
    public Colour RimColour { get; set; } = SceneLighting.Dusk.RimColour;

    /// <summary>
    /// Built afresh on each read, so turning the transform changes the light direction.
    /// </summary>
    public SceneLighting Lighting => new(Transform.Forward, Colour, Intensity, SkyAmbient, GroundAmbient, RimColour);

    protected internal override void OnEnable() => GraphicsRegistry.Add(GraphicsRegistry.Of(SceneObject.Runtime).Lights, this);

    protected internal override void OnDisable() => GraphicsRegistry.Of(SceneObject.Runtime).Lights.Remove(this);
}
