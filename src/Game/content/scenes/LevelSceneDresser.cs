/*
 * Adds colliders, meshes, street, sky, sun and camera to a level whose boxes already exist as
 * scene objects. Dress goes through the solids and then the scenery, painting each box and
 * collecting windows and ledges as mesh parts in three lists. The lists are merged into one mesh
 * per material after both loops, so code that adds parts must run before AddCombined. One seeded
 * random generator passes through the window calls, so their order decides which windows are lit.
 */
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
/// Gives a built level its solid walls and its look: lit facades with rows of windows, roof slabs with a trim ledge, the street,
/// distant blocks, the world's sky behind it all, the sun, and the camera framing the hero's start.
/// </summary>
public static class LevelSceneDresser
{
    public const float CameraDistance = 26f;
    public const float CameraFieldOfView = 50f;
    public const float CameraLift = 2.5f;
    private const float StreetMargin = 120f;
    private const float StreetDepth = 60f;
    private const float StreetLength = 60f;
    /// <summary>
    /// Works out at z = 25, one unit short of the camera at z = 26, so the street ends just in
    /// front of the lens.
    /// </summary>
    private const float StreetNearEdge = CameraDistance - 1f;
    private const float CorniceDrop = 0.06f;
    private const float CorniceHeight = 0.22f;
    private const float CorniceReach = 0.12f;
    private const float WindowWidth = 0.55f;
    private const float WindowHeight = 0.8f;
    private const float WindowSpacingX = 1.4f;
    private const float WindowSpacingY = 1.6f;

    public static void Dress(LevelSceneRoot level, World? world)
    {
        var root = level.SceneObject;
        AddColliders(level);
        var lit = new List<MeshPart>();
        var dark = new List<MeshPart>();
        var trim = new List<MeshPart>();
        // Seeding from the level number lights the same windows each time a level is built.
        // Adding, removing or reordering boxes shifts the draws for those that come after.
        var random = new System.Random(level.Layout.Level * 7919);
        var facade = 0;
        foreach (var solid in level.Places.Solids)
        {
            // The names are those LevelSceneBuilder gives its boxes. A solid with another name
            // falls to the default case and is dressed as a wall with windows.
            switch (solid.Object.Name)
            {
                case "Ground":
                    Paint(solid.Object, LevelArt.Asphalt);
                    break;
                case "Rooftop":
                    Paint(solid.Object, LevelArt.RoofSlab);
                    AddLedge(solid.Box, trim);
                    break;
                default:
                    Paint(solid.Object, LevelArt.Facade(facade++));
                    AddWindows(solid.Box, random, lit, dark);
                    AddLedge(solid.Box, trim);
                    break;
            }
        }
        foreach (var block in level.Places.Scenery)
        {
            Paint(block.Object, LevelArt.DistantBlock);
            AddWindows(block.Box, random, lit, dark);
        }
        AddCombined(root, "Windows", lit, LevelArt.WindowLit);
        AddCombined(root, "Dark windows", dark, LevelArt.WindowDark);
        AddCombined(root, "Trim", trim, LevelArt.Trim);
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

    private static void AddWindows(LayoutBox box, System.Random random, List<MeshPart> lit, List<MeshPart> dark)
    {
        var min = box.Min;
        var max = box.Max;
        // The margin comes off before dividing, and the remainder is dropped: a face 10 wide and
        // 10 high gives 9.4 / 1.4, so 6 columns, and 8.8 / 1.6, so 5 rows.
        var columns = (int)MathF.Floor((max.X - min.X - 0.6f) / WindowSpacingX);
        var rows = (int)MathF.Floor((max.Y - min.Y - 1.2f) / WindowSpacingY);
        // Faces narrower than about 2 units or lower than about 2.8 have no room for a window and
        // stay plain.
        if (columns < 1 || rows < 1) return;
        // Centres the row on the face: with 6 columns the first window sits 5 * 1.4 / 2 = 3.5 left
        // of the middle.
        var startX = (min.X + max.X) / 2f - (columns - 1) * WindowSpacingX / 2f;
        // The top window's upper edge is 0.7 below the roof, clear of the cornice, which ends 0.28
        // below it.
        var startY = max.Y - 1.1f;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                // Only the face towards the camera gets windows. A pane 0.05 deep centred 0.02 in
                // front of the wall has its back just inside it and stands out by 0.045.
                var centre = new Vector3(startX + column * WindowSpacingX, startY - row * WindowSpacingY, max.Z + 0.02f);
                // Each window takes one draw from 0 to 99, and 0 to 37 make it lit, so about 38 in
                // 100 are.
                var part = new MeshPart(LevelArt.UnitBox, centre, Quaternion.Identity, new Vector3(WindowWidth, WindowHeight, 0.05f));
                (random.Next(100) < 38 ? lit : dark).Add(part);
            }
        }
    }

    /// <summary>A light cornice band just under the roof line, standing out a little all round.</summary>
    private static void AddLedge(LayoutBox box, List<MeshPart> trim)
    {
        var size = box.Max - box.Min;
        var centre = new Vector3((box.Min.X + box.Max.X) / 2f, box.Max.Y - CorniceDrop - CorniceHeight / 2f, (box.Min.Z + box.Max.Z) / 2f);
        trim.Add(new MeshPart(LevelArt.UnitBox, centre, Quaternion.Identity, new Vector3(size.X + 2f * CorniceReach, CorniceHeight, size.Z + 2f * CorniceReach)));
    }

    private static void AddCombined(SceneObject root, string name, List<MeshPart> parts, Material material)
    {
        if (parts.Count == 0) return;
        // One mesh per material lets a single renderer draw all these parts. They are in layout
        // coordinates, so the new child stays unmoved under the root.
        var mesh = Mesh.Combine(name, parts.ToArray());
        root.AddChild(name).AddComponent<MeshRenderer>(r =>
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
