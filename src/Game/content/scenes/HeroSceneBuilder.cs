using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Screens;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Hero;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Content.Scenes;

/// <summary>
/// Puts the hero into a built level: the hero on its start, the positioner that brings it back there, its stats and
/// health, the camera that follows it, and the level's invisible edges that keep it in the playable rectangle.
/// </summary>
public static class HeroSceneBuilder
{
    /// <summary>The hero's body stands this far above its start point, so its feet rest on the roof.</summary>
    public static readonly Vector3 StandHeight = new(0f, 0.95f, 0f);

    public static readonly Vector3 CameraOffset = new(0f, 1.2f, 20f);
    public static readonly Vector3 CameraLookOffset = new(0f, 0.6f, 0f);
    public static readonly Vector3 ZoomOffset = new(0f, 0.7f, 8.5f);
    public static readonly Vector3 HostageZoomOffset = new(0f, 1f, 11f);

    /// <summary>
    /// How far past the playable rectangle the invisible edges stand, and how far the roof of the world is above it. The
    /// sides stand right against the rectangle, where the outermost buildings end: a metre's slot there took the hero
    /// in and never let it out.
    /// </summary>
    private const float EdgeMargin = 0f;
    private const float CeilingMargin = 5f;
    private const float EdgeThickness = 2f;
    private const float EdgeDepth = 4f;

    /// <param name="state">The level's game state, which learns here who its hero and camera are.</param>
    public static HeroRig Build(LevelSceneRoot level, GameStateManager state)
    {
        var root = level.SceneObject;
        LevelPhysics.Apply();
        var start = level.Places.HeroStart.Transform.Position;
        var hero = HeroTemplate.Build(root, start + StandHeight);
        hero.Player.streetTop = level.Layout.Ground.Max.Y;

        var positioner = root.AddChild("Hero Positioner");
        positioner.Transform.Position = start;
        positioner.AddComponent<ZovareduvPositioner>(p =>
        {
            p.startingPosition = StandHeight;
            p.zovareduvGameObject = hero.Root;
        });
        root.AddChild("Player Stats").AddComponent<PlayerStats>();
        var health = HeroHudBuilder.HealthBar(root, hero.Target, hero.Materials);
        hero.Controller.zovareDuvHealthBar = health;
        HeroDressing.DressLevelHero(hero, health);
        HeroHudBuilder.DamageFlash();
        state.Hero = hero.Player;
        var camera = AddCamera(root, hero, level.Layout.Ground.Max.Y);
        state.LevelCamera = camera;
        state.confettiEffect = camera?.GetComponent<CameraConfetti>()?.confettiEffect;
        AddEdges(root, level.Layout.Bounds);
        return hero;
    }

    private static CameraFollow? AddCamera(SceneObject root, HeroRig hero, float streetTop)
    {
        if (root.Transform.Find("Main Camera") is not { } cameraTransform) return null;
        var camera = cameraTransform.SceneObject;
        var follow = camera.AddComponent<CameraFollow>(f =>
        {
            f.offset = CameraOffset;
            f.lookOffSet = CameraLookOffset;
            f.zoomOffset = ZoomOffset;
            f.hostageZoomOffset = HostageZoomOffset;
            f.streetTop = streetTop;
            f.mainCamera = camera.GetComponent<Camera>();
            f.skyLine = root.Transform.Find("Sky")?.SceneObject;
            f.cameraTarget = root.AddChild("Camera Target");
            f.heroBounds = hero.Root.GetComponentInChildren<SkinnedMeshRecalculateBounds>();
        });
        var confetti = camera.AddChild("Confetti");
        confetti.Transform.LocalPosition = new Vector3(0f, 4f, -6f);
        confetti.AddComponent<ParticleBurst>(p =>
        {
            p.Shape = ParticleShape.Confetti;
            p.Count = 80;
            p.Speed = 6f;
            p.Lifetime = 2.5f;
            p.Gravity = 3f;
            p.Size = 0.18f;
            p.Palette = [new Colour(255, 212, 64), new Colour(255, 80, 120), new Colour(80, 200, 255), new Colour(120, 240, 120)];
        });
        confetti.SetActive(false);
        camera.AddComponent<CameraConfetti>(c => c.confettiEffect = confetti);
        return follow;
    }

    /// <summary>Walls at both sides of the playable rectangle and a roof above it, unseen, which only bodies meet.</summary>
    private static void AddEdges(SceneObject root, LayoutBounds bounds)
    {
        var edges = root.AddChild("Level Edges");
        var height = bounds.Height + CeilingMargin + 20f;
        var middle = bounds.Min.Y + height / 2f - 10f;
        Edge(edges, new Vector3(bounds.Min.X - EdgeMargin - EdgeThickness / 2f, middle, 0f), new Vector3(EdgeThickness, height, EdgeDepth));
        Edge(edges, new Vector3(bounds.Max.X + EdgeMargin + EdgeThickness / 2f, middle, 0f), new Vector3(EdgeThickness, height, EdgeDepth));
        var width = bounds.Width + 2f * (EdgeMargin + EdgeThickness);
        Edge(edges, new Vector3((bounds.Min.X + bounds.Max.X) / 2f, bounds.Max.Y + CeilingMargin + EdgeThickness / 2f, 0f), new Vector3(width, EdgeThickness, EdgeDepth));
    }

    private static void Edge(SceneObject parent, Vector3 centre, Vector3 size)
    {
        var edge = parent.AddChild("Edge");
        edge.Layer = GameLayers.Default;
        edge.Transform.LocalPosition = centre;
        edge.AddComponent<BoxCollider>(b => b.Size = size);
    }
}
