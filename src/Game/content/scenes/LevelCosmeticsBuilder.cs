using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Engine.UI;
using Skyline.Game.Content.Screens;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Inventory;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Scenes;

/// <summary>
/// The cosmetics of a level: its catalogue (made before the hero, so the hero's selection is resolved when it
/// dresses), the power-up bubble on the layout's place for it with the prompt that offers to keep it, and the
/// level start's report of what the hero wears.
/// </summary>
public static class LevelCosmeticsBuilder
{
    public const float BubbleRadius = 0.75f;

    private static readonly Lazy<Mesh> BubbleMesh = new(() => Mesh.Sphere(1f, 20, 14));

    public static void BuildCatalogue() => InventoryCatalogueBuilder.Create();

    public static void Build(LevelSceneRoot level, GameStateManager state)
    {
        state.Inventory = PlayerInventory.Instance;
        if (level.Places.PowerUpBubble is not { } place) return;
        var bubble = Bubble(place);
        bubble.prompt = PowerUpTryPromptBuilder.Build();
        state.PowerUpTry = bubble;
    }

    private static PowerUpTryBubble Bubble(SceneObject place)
    {
        var root = place.AddChild("PowerUpTryBubble");
        // On the pick-ups' layer: the hero touches it, and a tap or a web line goes straight through it.
        root.Layer = GameLayers.Key;
        var collider = root.AddComponent<SphereCollider>(c =>
        {
            c.Radius = BubbleRadius;
            c.IsTrigger = true;
        });
        var visuals = root.AddChild("Bubble");
        visuals.AddComponent<FloatBob>();
        var shell = visuals.AddChild("Shell");
        shell.Transform.LocalScale = new Vector3(BubbleRadius);
        shell.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = BubbleMesh.Value;
            r.SharedMaterial = new Material(new Colour(150, 220, 255, 90), "Power-up bubble") { Emission = new Colour(40, 70, 110) };
        });
        var canvasObject = visuals.AddChild("Bubble Canvas");
        canvasObject.Transform.LocalScale = new Vector3(0.01f);
        var canvas = canvasObject.AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.WorldSpace;
            c.SortingOrder = 4;
        });
        canvas.RectTransform.SizeDelta = new Vector2(190f, 190f);
        // A soft glassy halo round the picture, so the bubble reads as one even where a wall hides its shell.
        var glass = UiKit.Image(canvasObject, "Glass", new Colour(170, 225, 255, 90), cornerRadius: 95f);
        glass.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(186f, 186f));
        var rim = UiKit.Image(canvasObject, "Rim", new Colour(255, 255, 255, 200), cornerRadius: 80f);
        rim.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(150f, 150f));
        var face = UiKit.Image(rim.SceneObject, "Face", new Colour(40, 60, 110, 200), cornerRadius: 72f);
        face.RectTransform.Stretch(6f);
        var picture = UiKit.Image(face.SceneObject, "Power-up", Colour.White);
        picture.RectTransform.Stretch(12f);
        var shine = UiKit.Image(rim.SceneObject, "Shine", new Colour(255, 255, 255, 170), cornerRadius: 12f);
        shine.RectTransform.Place(new Vector2(0.28f, 0.8f), new Vector2(34f, 24f));
        var gleam = UiKit.Image(glass.SceneObject, "Gleam", new Colour(255, 255, 255, 150), cornerRadius: 8f);
        gleam.RectTransform.Place(new Vector2(0.8f, 0.22f), new Vector2(18f, 16f));
        return root.AddComponent<PowerUpTryBubble>(b =>
        {
            b.powerUpBubbleImage = picture;
            b.bubbleGO = visuals;
            b.canvas = canvasObject;
            b.collider = collider;
        });
    }
}
