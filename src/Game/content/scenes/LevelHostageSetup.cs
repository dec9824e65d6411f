using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Enemies;

namespace Skyline.Game.Content.Scenes;

/// <summary>
/// Puts a level's hostages on their places and makes its safe zones: triggers that set a carried hostage down, each
/// marked by a soft green pad on the roof.
/// </summary>
public static class LevelHostageSetup
{
    private static readonly Material Pad = new(new Colour(90, 230, 140, 120), "Safe zone pad") { Emission = new Colour(30, 120, 60) };
    private const float PadThickness = 0.06f;

    public static void Build(LevelSceneRoot level, HeroRig? hero)
    {
        if (level.Places.Hostages.Count == 0 && level.Places.SafeZones.Count == 0) return;
        var finder = new SceneObject(nameof(HostageFinder));
        finder.AddComponent<HostageFinder>(f =>
        {
            f.zovareduv = hero?.Root;
            f.hostageCollectionEffect = HostageTemplate.Collection;
            f.hostageReleaseEffect = HostageTemplate.Release;
        });
        finder.AddComponent<HostageUI>();
        foreach (var place in level.Places.Hostages) HostageTemplate.Hostage.Instantiate(null, place.Transform.Position, null);
        foreach (var zone in level.Places.SafeZones) MakeSafeZone(zone);
    }

    private static void MakeSafeZone(LevelSceneSolid zone)
    {
        var obj = zone.Object;
        obj.Layer = GameLayers.SafeZone;
        obj.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        obj.AddComponent<SafeZone>();
        // The pad lies on the floor of the zone, in the zone's own (scaled) units.
        var pad = obj.AddChild("Pad");
        pad.Transform.LocalPosition = new Vector3(0f, -0.5f + PadThickness / 2f / zone.Box.Size.Y, 0f);
        pad.Transform.LocalScale = new Vector3(1f, PadThickness / zone.Box.Size.Y, 1f);
        pad.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = EnemyArt.Box;
            r.SharedMaterial = Pad;
        });
    }
}
