using System.Numerics;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Engine.UI;
using Skyline.Engine;
using Skyline.Game.Content.Art;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Content.Scenes;

/// <summary>
/// Gives a built level its solid walls and its look: the buildings a line holds on in the world's strong colours, outlined,
/// with rows of windows and a light roof line; the street; the blocks behind them hazed into the world's sky; the sun, and
/// the camera framing the hero's start.
/// </summary>
public static class LevelSceneDresser
{
    public const float CameraDistance = 26f;
    public const float CameraFieldOfView = 50f;
    public const float CameraLift = 2.5f;
    private const float StreetMargin = 120f;
    private const float StreetDepth = 60f;
    private const float StreetLength = 60f;
    private const float StreetNearEdge = CameraDistance - 1f;
    private const float CapHeight = 0.18f;
    private const float CapRise = 0.03f;
    private const float CapReach = 0.05f;

    /// <summary>The width of the dark line around a building of the plane of play, in metres (four or five pixels at the camera's distance in play).</summary>
    public const float OutlineWidth = 0.1f;

    private const float WindowWidth = 0.55f;
    private const float WindowHeight = 0.8f;
    private const float WindowSpacingX = 1.4f;
    private const float WindowSpacingY = 1.6f;

    public static void Dress(LevelSceneRoot level, World? world)
    {
        var root = level.SceneObject;
        AddColliders(level);
        var look = LevelArt.ForWorld(world?.worldIndex ?? 0);
        var lit = new List<MeshPart>();
        var dark = new List<MeshPart>();
        var caps = look.Facades.Select(_ => new List<MeshPart>()).ToArray();
        var outlines = new List<MeshPart>();
        var distantLit = new List<MeshPart>();
        var random = new System.Random(level.Layout.Level * 7919);
        var facade = 0;
        foreach (var solid in level.Places.Solids)
        {
            if (solid.Object.Name == "Ground")
            {
                Paint(solid.Object, LevelArt.Asphalt);
                continue;
            }
            Paint(solid.Object, look.Facade(facade));
            AddWindows(solid.Box, random, lit, dark);
            AddCap(solid.Box, caps[facade++ % caps.Length]);
            AddOutline(solid.Box, outlines);
        }
        foreach (var block in level.Places.Scenery)
        {
            Paint(block.Object, look.DistantBlock);
            AddWindows(block.Box, random, distantLit, null);
        }
        AddCombined(root, "Windows", lit, LevelArt.WindowLit, GameLayers.Dressing);
        AddCombined(root, "Dark windows", dark, LevelArt.WindowDark, GameLayers.Dressing);
        for (var i = 0; i < caps.Length; i++) AddCombined(root, "Roof lines", caps[i], look.Cap(i), GameLayers.Dressing);
        // Drawn after the buildings, so the depth test throws away the hull behind their faces before it costs a pixel.
        AddCombined(root, "Outlines", outlines, look.Outline, GameLayers.Dressing);
        AddCombined(root, "Distant windows", distantLit, look.DistantWindow, GameLayers.Default);
        AddStreet(root, level.Layout.Ground);
        AddSky(root, world);
        AddSun(root);
        AddCamera(root, level.Places.HeroStart.Transform.Position);
    }

    /// <summary>Walls, rooftops and the street are solid for the hero and anchors for the web; the tap plane only catches rays.</summary>
    private static void AddColliders(LevelSceneRoot level)
    {
        foreach (var solid in level.Places.Solids) solid.Object.AddComponent<BoxCollider>();
        level.Places.ShotPlane.AddComponent<BoxCollider>(c => c.IsTrigger = true);
    }

    /// <summary>
    /// Sets no size of its own: the unit box takes its dimensions from the object's scale, so the
    /// object has to be scaled to its box.
    /// </summary>
    private static void Paint(SceneObject obj, Material material) =>
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = LevelArt.UnitBox;
            r.SharedMaterial = material;
        });

    /// <summary>Rows of windows on the front face; a far block, whose unlit windows would only add noise, gets its lit ones alone.</summary>
    private static void AddWindows(LayoutBox box, System.Random random, List<MeshPart> lit, List<MeshPart>? dark)
    {
        var min = box.Min;
        var max = box.Max;
        var columns = (int)MathF.Floor((max.X - min.X - 0.6f) / WindowSpacingX);
        var rows = (int)MathF.Floor((max.Y - min.Y - 1.2f) / WindowSpacingY);
        if (columns < 1 || rows < 1) return;
        var startX = (min.X + max.X) / 2f - (columns - 1) * WindowSpacingX / 2f;
        var startY = max.Y - 1.1f;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var centre = new Vector3(startX + column * WindowSpacingX, startY - row * WindowSpacingY, max.Z + 0.02f);
                var part = new MeshPart(LevelArt.UnitBox, centre, Quaternion.Identity, new Vector3(WindowWidth, WindowHeight, 0.05f));
                if (random.Next(100) < 38) lit.Add(part);
                else dark?.Add(part);
            }
        }
    }

    /// <summary>A light strip along the roof line, standing a little proud of the building, where the hero lands and a line holds.</summary>
    private static void AddCap(LayoutBox box, List<MeshPart> caps)
    {
        var size = box.Max - box.Min;
        var centre = new Vector3((box.Min.X + box.Max.X) / 2f, box.Max.Y + CapRise - CapHeight / 2f, (box.Min.Z + box.Max.Z) / 2f);
        caps.Add(new MeshPart(LevelArt.UnitBox, centre, Quaternion.Identity, new Vector3(size.X + 2f * CapReach, CapHeight, size.Z + 2f * CapReach)));
    }

    /// <summary>A hull a little larger than the building, facing inwards: only its rim shows, as a dark line around the building.</summary>
    private static void AddOutline(LayoutBox box, List<MeshPart> outlines)
    {
        var size = box.Max - box.Min + new Vector3(2f * OutlineWidth);
        outlines.Add(new MeshPart(LevelArt.UnitHull, (box.Min + box.Max) / 2f, Quaternion.Identity, size));
    }

    private static void AddCombined(SceneObject root, string name, List<MeshPart> parts, Material material, int layer)
    {
        if (parts.Count == 0) return;
        var mesh = Mesh.Combine(name, parts.ToArray());
        var combined = root.AddChild(name);
        combined.Layer = layer;
        combined.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.SharedMaterial = material;
        });
    }

    /// <summary>The street runs on towards the camera and the city below it, so the sky never shows under the ground.</summary>
    private static void AddStreet(SceneObject root, LayoutBox ground)
    {
        // Slightly below the ground's top, so the two surfaces do not coincide where they overlap.
        var top = ground.Max.Y - 0.02f;
        var street = root.AddChild("Street");
        // The position is the box's centre, so half of each size is taken off: in depth it is 25 -
        // 30 = -5, and the street runs from z = -35 to 25.
        street.Transform.LocalPosition = new Vector3(ground.Centre.X, top - StreetDepth / 2f, StreetNearEdge - StreetLength / 2f);
        street.Transform.LocalScale = new Vector3(ground.Size.X + 2f * StreetMargin, StreetDepth, StreetLength);
        Paint(street, LevelArt.Kerb);
    }

    private static void AddSky(SceneObject root, World? world)
    {
        root.AddChild("Sky").AddComponent<SkyBackdrop>(sky =>
        {
            // With no world the backdrop is still added and keeps its own colours.
            if (world is null) return;
            sky.TopColour = world.skyTop;
            sky.BottomColour = world.skyBottom;
            sky.Gradient = world.backGroundColour;
            sky.Skyline = world.backGroundSilouhette;
        });
    }

    private static void AddSun(SceneObject root)
    {
        var sun = root.AddChild("Sun");
        sun.Transform.Rotation = LookRotation.From(new Vector3(-0.45f, -0.65f, -0.6f), Vector3.UnitY);
        sun.AddComponent<DirectionalLight>();
    }

    private static void AddCamera(SceneObject root, Vector3 start)
    {
        var camera = root.AddChild("Main Camera");
        camera.Tag = "MainCamera";
        // The target lies on z = 0 whatever the start's depth: a start at (5, 10, 3) gives the
        // target (5, 12.5, 0) and the camera (5, 12.5, 26).
        var target = new Vector3(start.X, start.Y + CameraLift, 0f);
        camera.Transform.Position = target + new Vector3(0f, 0f, CameraDistance);
        // Has to follow the position, since the turn is worked out from where the camera stands.
        camera.Transform.LookAt(target);
        var lens = camera.AddComponent<Camera>(c => c.FieldOfView = CameraFieldOfView);
        if (UiSystem.Current is { } ui) ui.WorldProjector = lens;
    }
}
