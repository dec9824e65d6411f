using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Content.Screens;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Templates;

/// <summary>The short-lived effects of a fight: sparks, blasts, clouds and floating damage numbers. Pooled ones switch themselves off when done.</summary>
public static class EffectTemplates
{
    private static readonly Colour[] Fire = { new(255, 220, 90), new(255, 150, 40), new(240, 70, 30) };
    private static readonly Colour[] Smoke = { new(236, 232, 244), new(200, 196, 214), new(170, 166, 190) };
    private static readonly Colour[] Gold = { new(255, 240, 120), new(255, 200, 40), Colour.White };
    private static readonly Colour[] Blood = { new(220, 30, 40), new(170, 16, 30) };

    /// <summary>
    /// The four spark hits differ only in name, colour, count, speed and lifetime. This one has the
    /// most of each: 16 sparks at speed 8 for 0.35 seconds. Gravity, sizes and the white second
    /// colour come from Sparks.
    /// </summary>
    public static readonly Template DroneHit = Sparks("DroneHitEffect", new Colour(255, 190, 60), 16, 8f, 0.35f);
    public static readonly Template DroneShooting = Sparks("DroneShootingEffect", new Colour(255, 240, 160), 10, 5f, 0.2f);
    public static readonly Template NormalHit = Sparks("NormalHitEffect", Colour.White, 14, 7f, 0.3f);
    public static readonly Template BulletHit = Sparks("BulletHitEffect", new Colour(255, 110, 70), 10, 5f, 0.25f);
    public static readonly Template RocketExplosion = Blast("RocketExplosionEffect", 1f);
    public static readonly Template DroneExplosion = Blast("DroneExplosionEffect", 1.3f);
    public static readonly Template PoofCloud = new("PoofCloudEffect", root =>
    {
        Burst(root, ParticleShape.Puff, Smoke, 14, 2.6f, 0.8f, -1.5f, 0.55f, 1.3f);
        root.AddComponent<DisableTimer>();
    });

    public static readonly Template CriticalHit = new("CriticalHitEffect", root =>
    {
        Burst(root, ParticleShape.Spark, Gold, 36, 13f, 0.45f, 0f, 0.3f, 0.05f);
        // The flash needs its own child because the root already carries the sparks. Its puffs
        // swell from 1.2 to 2.2 and are gone at 0.25 seconds, before the sparks end at 0.45.
        Burst(root.AddChild("Flash"), ParticleShape.Puff, Gold, 6, 1.2f, 0.25f, 0f, 1.2f, 2.2f);
        root.AddComponent<DisableTimer>();
    });

    /// <summary>Where the hero bleeds from a blade; made per hit and removed after a moment.</summary>
    public static readonly Template BloodSplash = new("BloodEffect", root =>
    {
        BloodBurst(root);
        root.AddComponent<DestroyTimer>(d => d.time_ = 0.6f);
    });

    /// <summary>Where the hero bleeds from a shot; pooled, as shots land every few frames in a fight.</summary>
    public static readonly Template ShotBloodSplash = new("ShotBloodEffect", root =>
    {
        BloodBurst(root);
        root.AddComponent<DisableTimer>();
    });

    /// <summary>The puff at a rocket's tail as it launches; pooled, switched off after a moment.</summary>
    public static readonly Template RocketMuzzle = new("RocketMuzzleShot", root =>
    {
        Burst(root, ParticleShape.Puff, Smoke, 8, 2f, 0.4f, -1f, 0.3f, 0.7f);
        root.AddComponent<DisableTimer>();
    });

    /// <summary>The burst of a collected key; made once per key and removed after a moment.</summary>
    public static readonly Template KeySparkle = new("KeyCollectEffect", root =>
    {
        Burst(root, ParticleShape.Spark, Gold, 24, 6f, 0.6f, -1f, 0.2f, 0.04f);
        root.AddComponent<DestroyTimer>(d => d.time_ = 1f);
    });

    public static readonly Template DamageNumber = Number("NumberHitEffect", new Colour(255, 236, 120));
    public static readonly Template HeroDamageNumber = Number("PlayerNumberHitEffect", new Colour(255, 80, 80));

    private static Template Sparks(string name, Colour colour, int count, float speed, float lifetime) => new(name, root =>
    {
        Burst(root, ParticleShape.Spark, new[] { colour, Colour.White }, count, speed, lifetime, 4f, 0.16f, 0.03f);
        // Hit sparks burst while the fight holds for the blow that made them.
        root.GetComponent<ParticleBurst>()!.IgnoresHold = true;
        root.AddComponent<DisableTimer>();
    });

    /// <summary>
    /// Size scales counts, speeds and most particle sizes but no lifetimes, so a bigger blast
    /// spreads further in the same time. The casts drop fractions: at 1.3 the smoke gets 8 × 1.3 =
    /// 10.4, so 10 puffs. Smoke lives longest, 0.9 seconds, and lingers after the fire.
    /// </summary>
    private static Template Blast(string name, float size) => new(name, root =>
    {
        Burst(root, ParticleShape.Spark, Fire, (int)(30 * size), 12f * size, 0.5f, 3f, 0.22f * size, 0.05f);
        Burst(root.AddChild("Fireball"), ParticleShape.Puff, Fire, (int)(10 * size), 3f * size, 0.45f, -1f, 0.9f * size, 1.6f * size);
        Burst(root.AddChild("Smoke"), ParticleShape.Puff, Smoke, (int)(8 * size), 2f * size, 0.9f, -2f, 0.6f * size, 1.5f * size);
        root.AddComponent<DisableTimer>();
    });

    public static void Burst(SceneObject obj, ParticleShape shape, Colour[] palette, int count, float speed, float lifetime, float gravity, float size, float endSize) =>
        obj.AddComponent<ParticleBurst>(b =>
        {
            b.Shape = shape;
            b.Palette = palette;
            b.Count = count;
            b.Speed = speed;
            b.Lifetime = lifetime;
            b.Gravity = gravity;
            b.Size = size;
            b.EndSize = endSize;
            // Drag and radius are not parameters, so changing either alters all the effects built
            // through this method.
            b.Drag = 2f;
            b.Radius = 0.1f;
        });

    /// <summary>A number on a small camera-facing canvas that pops, rises and fades.</summary>
    private static Template Number(string name, Colour colour) => new(name, root =>
    {
        var canvas = root.AddChild("Canvas");
        // At 0.007 the 240 by 120 canvas measures 1.68 by 0.84 units under an unscaled root. The
        // factor sits on the child, so the root's own scale stays free of it.
        canvas.Transform.LocalScale = new Vector3(0.007f);
        canvas.AddComponent<Canvas>(c => c.RenderMode = RenderMode.WorldSpace).RectTransform.SizeDelta = new Vector2(240f, 120f);
        canvas.AddComponent<CanvasGroup>();
        var text = UiKit.Text(canvas, "Number", "0", 96f, colour, 9f);
        text.RectTransform.Stretch();
        root.AddComponent<FloatingNumber>(f => f.riseSpeed = 1.6f);
    });

    private static void BloodBurst(SceneObject root) => Burst(root, ParticleShape.Puff, Blood, 10, 4f, 0.4f, 6f, 0.25f, 0.1f);
}
