/*
 * Builds the hero's health bar and the full-screen damage frame, and defines the short-lived
 * effects that go with the bar. HealthBar creates the bar on a world-space canvas and a separate
 * holder whose component gets the canvas, the images, the target and the effect templates.
 * DamageFlash stands apart and returns a component that owns four edge images. The templates are
 * recipes: each wraps a function that fills in a root object, and the damage number's is wrapped
 * in an EffectPool as well.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Content.Templates;
using Skyline.Game.Hero;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>The hero's own interface: the health bar floating over the hero and the red frame that flashes on a hit.</summary>
public static class HeroHudBuilder
{
    private static readonly Vector2 BarSize = new(150f, 26f);

    /// <summary>A world canvas over the hero: a dark rounded track, a white fill that trails the coloured one, the hit points.</summary>
    public static ZovareDuvHealthBar HealthBar(SceneObject parent, SceneObject target, IReadOnlyList<Material> heroMaterials)
    {
        // The component lives on this holder, a sibling of the bar object, so the bar can be
        // hidden or moved without touching the object that runs its logic.
        var holder = parent.AddChild("Hero Health");
        var barObject = parent.AddChild("Health Bar");
        // Layout is done in canvas units and shrunk to world size here: the canvas is 150 + 70 =
        // 220 by 26 + 10 = 36 units, which at 0.01 makes 2.2 by 0.36 world units.
        barObject.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var canvas = barObject.AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.WorldSpace;
            c.SortingOrder = 5;
        });
        canvas.RectTransform.SizeDelta = BarSize + new Vector2(70f, 10f);
        var background = UiKit.Image(barObject, "Background", new Colour(16, 12, 34, 220), cornerRadius: 13f);
        // The track is 158 units wide and shifted 24 to the right, so it runs from -55 to 103 on a
        // canvas that spans -110 to 110. The room left over on the left is for the hit points.
        background.RectTransform.Place(new Vector2(0.5f, 0.5f), BarSize + new Vector2(8f, 8f), new Vector2(24f, 0f));
        // The white fill is added first so that the coloured one draws over it; white then shows
        // only where it is longer than the coloured fill.
        var white = Fill(background.SceneObject, "White Fill", Colour.White);
        var fill = Fill(background.SceneObject, "Fill", new Colour(72, 214, 88));
        var text = UiKit.Text(barObject, "Hit Points", "", 30f, Colour.White, 5f);
        text.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(70f, 40f), new Vector2(8f, 0f));
        return holder.AddComponent<ZovareDuvHealthBar>(h =>
        {
            h.barPrefab = barObject;
            h.healthBarCanvas = canvas;
            h.barBackground = background;
            h.fillImage = fill;
            h.whiteFillImage = white;
            h.barText = text;
            h.target = target;
            // A new list holding the same Material objects, so a change made to a material through
            // it shows on the hero.
            h.zovareduvMesh = heroMaterials.ToList();
            h.bloodParticles = DeathBurst();
            h.ATKUpgradeEffect = UpgradeSparkle("Attack Up", new Colour(255, 120, 60));
            h.HPUpgradeEffect = UpgradeSparkle("Health Up", new Colour(90, 230, 110));
            h.CRTUpgradeEffect = UpgradeSparkle("Critical Up", new Colour(255, 214, 64));
            h.damageNumbers = new EffectPool(DamageNumber());
        });
    }

    private static Image Fill(SceneObject track, string name, Colour colour)
    {
        var fill = UiKit.Image(track, name, colour, cornerRadius: 9f);
        // The 4 unit inset brings the 158 by 34 track back to BarSize, 150 by 26, and the corner
        // radius drops by the same 4, from 13 to 9, to keep the rounded ends parallel.
        fill.RectTransform.Stretch(4f);
        fill.FillMethod = FillMethod.Horizontal;
        // Both fills start full, so the bar reads as full health until the component changes it.
        fill.FillAmount = 1f;
        return fill;
    }

    /// <summary>A red frame round the whole screen, hidden until the hero is hurt.</summary>
    public static ScreenDamageEffect DamageFlash()
    {
        var canvas = UiKit.Canvas("Damage Canvas", 40);
        var frame = canvas.AddChild("Frame");
        frame.AddComponent<RectTransform>().Stretch();
        var edges = new List<Image>();
        foreach (var (anchor, size) in new[]
        {
            (new Vector2(0.5f, 1f), new Vector2(1080f, 90f)), (new Vector2(0.5f, 0f), new Vector2(1080f, 90f)),
            (new Vector2(0f, 0.5f), new Vector2(90f, 1920f)), (new Vector2(1f, 0.5f), new Vector2(90f, 1920f)),
        })
        {
            // Hidden in two ways: the colour has zero alpha and the image is disabled. Both must
            // change before an edge can be seen.
            var edge = UiKit.Image(frame, "Edge", new Colour(230, 20, 30, 0));
            edge.RectTransform.Place(anchor, size);
            edge.Enabled = false;
            edges.Add(edge);
        }
        return canvas.AddComponent<ScreenDamageEffect>(d => d.damageImages = edges);
    }

    /// <summary>The hero's death: a burst of shards in the suit's colours, gone after a moment.</summary>
    private static Template DeathBurst() => new("Hero Down", root =>
    {
        root.AddComponent<ParticleBurst>(p =>
        {
            p.Shape = ParticleShape.Spark;
            p.Count = 40;
            p.Palette = [HeroTemplate.SuitMain, HeroTemplate.SuitAccent, new Colour(200, 200, 210)];
            p.Speed = 7f;
            p.Lifetime = 0.8f;
            p.Size = 0.16f;
        });
        // Longer than the 0.8 second particle lifetime, so the object outlives its shards; keep it
        // longer if Lifetime grows.
        root.AddComponent<DestroyTimer>(t => t.time_ = 1.5f);
    });

    /// <summary>A rising swirl of sparkles in the stat's colour round the hero when it is upgraded.</summary>
    private static Template UpgradeSparkle(string name, Colour colour) => new(name, root =>
    {
        root.AddComponent<ParticleBurst>(p =>
        {
            p.Shape = ParticleShape.Spark;
            p.Count = 30;
            p.Palette = [colour, Colour.White];
            p.Speed = 2.5f;
            p.Lifetime = 0.9f;
            // Negative gravity makes the sparkles rise. As with the death burst, the destroy time
            // of 1.2 exceeds the 0.9 lifetime.
            p.Gravity = -3f;
            p.Radius = 0.6f;
            p.Size = 0.12f;
        });
        root.AddComponent<DestroyTimer>(t => t.time_ = 1.2f);
    });

    /// <summary>A red damage number that pops over the hero and floats up.</summary>
    private static Template DamageNumber() => new("Player Damage Number", root =>
    {
        root.Transform.LocalScale = new Vector3(0.012f, 0.012f, 0.012f);
        var canvas = root.AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.WorldSpace;
            // One above the health bar's sorting order of 5, so numbers are drawn over the bar.
            c.SortingOrder = 6;
        });
        // At the root scale of 0.012 this is 1.92 by 0.96 world units.
        canvas.RectTransform.SizeDelta = new Vector2(160f, 80f);
        var text = UiKit.Text(root, "Number", "", 64f, new Colour(255, 70, 60), 7f);
        text.RectTransform.Stretch();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<FloatingNumber>(n =>
        {
            n.riseSpeed = 1.2f;
            n.startingScale = new Vector3(0.004f, 0.004f, 0.004f);
            n.scaleVector = new Vector3(0.016f, 0.016f, 0.016f);
            // Repeats the root's LocalScale set above, so the two should be changed together. The
            // starting scale is a third of it and scaleVector a third larger.
            n.currentscaleVector = new Vector3(0.012f, 0.012f, 0.012f);
        });
    });
}
