using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Templates;

/// <summary>
/// A power-up's punch effect and trail, built from its style. The punch effect plays each time it is switched
/// on, so the hero's hit-effect pool can reuse it; the trail follows whatever it is parented to.
/// </summary>
public static class PowerUpTemplates
{
    public static Template PunchEffect(string name, PowerUpStyle style) => new(name + " punch", root =>
    {
        // Switches itself off once its particles are gone, which hands it back to the fist's pool.
        root.AddComponent<DisableTimer>();
        root.AddComponent<ParticleBurst>(b =>
        {
            b.Shape = style.Burst;
            b.Count = 30;
            b.Colour = style.Main;
            b.Palette = style.Palette;
            b.Speed = style.BurstSpeed;
            b.Lifetime = 0.32f;
            b.Size = style.Burst == ParticleShape.Spark ? 0.16f : 0.1f;
            b.EndSize = 0.03f;
            b.Drag = 5f;
            b.Gravity = 2f;
        });
        root.AddChild("Ring").AddComponent<ParticleBurst>(b =>
        {
            b.Shape = style.Speck;
            b.Count = 14;
            b.Colour = style.Second;
            b.Palette = style.Palette;
            b.Speed = style.BurstSpeed * 0.4f;
            b.Lifetime = 0.55f;
            b.Size = style.Speck == ParticleShape.Puff ? 0.14f : 0.08f;
            b.EndSize = style.Speck == ParticleShape.Puff ? 0.3f : 0.04f;
            b.Drag = 2.5f;
            b.Gravity = style.SpeckGravity;
            b.Spin = style.SpeckSpin;
        });
        root.AddChild("Flash").AddComponent<ParticleBurst>(b =>
        {
            b.Shape = ParticleShape.Puff;
            b.Count = 2;
            b.Colour = style.Flash;
            b.Speed = 0.2f;
            b.Lifetime = 0.16f;
            b.Size = 0.5f;
            b.EndSize = 0.9f;
            b.Gravity = 0f;
        });
    });

    public static Template Trail(string name, PowerUpStyle style) => new(name + " trail", root =>
    {
        root.AddComponent<TrailRenderer>(t =>
        {
            t.Colour = style.Main;
            t.Time = style.TrailTime;
            t.StartWidth = style.TrailWidth;
            t.EndWidth = 0f;
        });
        // A thin bright core keeps the ribbon readable against a sky of the same hue.
        root.AddChild("Core").AddComponent<TrailRenderer>(t =>
        {
            t.Colour = Colour.Lerp(style.Second, Colour.White, 0.4f);
            t.Time = style.TrailTime * 0.6f;
            t.StartWidth = style.TrailWidth * 0.35f;
            t.EndWidth = 0f;
        });
        if (style.TrailSpecks <= 0f) return;
        root.AddChild("Specks").AddComponent<ParticleBurst>(b =>
        {
            b.Shape = style.Speck;
            b.Looping = true;
            b.Count = 0;
            b.EmissionRate = style.TrailSpecks;
            b.Colour = style.Second;
            b.Palette = style.Palette;
            b.Speed = 0.6f;
            b.Lifetime = 0.5f;
            b.Size = 0.09f;
            b.EndSize = style.Speck == ParticleShape.Puff ? 0.18f : 0.03f;
            b.Gravity = style.SpeckGravity;
            b.Spin = style.SpeckSpin;
            b.Radius = 0.08f;
        });
    });

    /// <summary>A jet pack's looping flame, pointing down out of a nozzle.</summary>
    public static void AddFlame(SceneObject parent, Vector3 position, Colour colour)
    {
        var flame = parent.AddChild("Flame");
        flame.Transform.LocalPosition = position;
        flame.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        flame.AddComponent<ParticleBurst>(b =>
        {
            b.Shape = ParticleShape.Puff;
            b.Looping = true;
            b.Count = 0;
            b.EmissionRate = 40f;
            b.Colour = colour;
            b.Palette = new[] { colour, Colour.Lerp(colour, Colour.White, 0.6f), new Colour(255, 200, 80) };
            b.Speed = 2.4f;
            b.SpreadAngle = 12f;
            b.Lifetime = 0.2f;
            b.Size = 0.15f;
            b.EndSize = 0.04f;
            b.Gravity = 0f;
            b.Drag = 0f;
            b.Radius = 0.02f;
        });
    }
}
