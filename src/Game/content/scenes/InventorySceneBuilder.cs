using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Animation;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Screens;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Inventory;

namespace Skyline.Game.Content.Scenes;

/// <summary>
/// The "Inventory" scene: the catalogue, the hero on show against the world's sky on a glowing stand, the wallet
/// and the inventory's screen with a page per skin rarity and one for the power-ups.
/// </summary>
public static class InventorySceneBuilder
{
    public const float CameraDistance = 12.5f;
    public const float CameraFieldOfView = 40f;

    /// <summary>The hero stands a little left of the middle, clear of the coin counter in the top right corner.</summary>
    public const float HeroX = -0.25f;

    /// <summary>Where the camera looks, below the hero, so the hero stands in the upper part of the screen above the pages.</summary>
    public static readonly Vector3 LookPoint = new(0f, -3.05f, 0f);

    public static void Build(Scene scene)
    {
        InventoryCatalogueBuilder.Create();
        var world = PersistentWorldData.Instance?.world ?? GameWorlds.All[0];
        var root = new SceneObject("Inventory Stage");
        root.AddComponent<SkyBackdrop>(sky =>
        {
            sky.TopColour = world.skyTop;
            sky.BottomColour = world.skyBottom;
            sky.Gradient = world.backGroundColour;
            sky.Skyline = world.backGroundSilouhette;
        });
        var sun = root.AddChild("Sun");
        sun.Transform.Rotation = LookRotation.From(new Vector3(-0.4f, -0.6f, -0.7f), Vector3.UnitY);
        sun.AddComponent<DirectionalLight>();
        var camera = root.AddChild("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = LookPoint + new Vector3(0f, 0.6f, CameraDistance);
        camera.Transform.LookAt(LookPoint);
        var lens = camera.AddComponent<Camera>(c => c.FieldOfView = CameraFieldOfView);
        if (UiSystem.Current is { } ui) ui.WorldProjector = lens;

        ShowHero(root);
        WalletScreen.Build();
        InventoryScreenBuilder.Build(SkinPages(), GamePowerUps.All);
    }

    /// <summary>The catalogue's skins by rarity, one page each, in catalogue order.</summary>
    public static IReadOnlyList<IReadOnlyList<Skin>> SkinPages() =>
        [.. new[] { SkinRarity.Common, SkinRarity.Rare, SkinRarity.Epic }.Select(r => (IReadOnlyList<Skin>)GameSkins.All.Where(s => s.rarity == r).ToList())];

    private static void ShowHero(SceneObject root)
    {
        var stand = root.AddChild("Stand");
        stand.Transform.LocalPosition = new Vector3(HeroX, -1.3f, 0f);
        stand.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Cylinder(1.1f, 0.16f, 40);
            r.SharedMaterial = new Material(new Colour(46, 34, 92), "Stand") { Emission = new Colour(30, 20, 70) };
        });
        var rim = stand.AddChild("Rim");
        rim.Transform.LocalPosition = new Vector3(0f, 0.09f, 0f);
        rim.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Cylinder(1.16f, 0.03f, 40);
            r.SharedMaterial = new Material(new Colour(255, 212, 64), "Stand rim") { Emission = new Colour(200, 150, 40) };
        });

        var holder = root.AddChild("Hero");
        holder.Transform.LocalPosition = new Vector3(HeroX, -0.2f, 0f);
        holder.AddComponent<HeroShowcase>();
        var figureObject = holder.AddChild("Figure");
        var figure = HeroTemplate.Figure(figureObject, new Material(HeroTemplate.SuitMain, "Hero suit"), new Material(HeroTemplate.SuitAccent, "Hero suit accent"),
            new Material(Colour.White, "Hero visor") { Emission = new Colour(70, 70, 80) });
        var animator = figureObject.AddComponent<Animator>(a => a.Controller = HeroAnimations.Create());
        animator.SetTrigger("Swing");
        HeroDressing.Dress(holder, figure, ownMaterials: false);
    }
}
