using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Enemies;

namespace Skyline.Game.Content.Scenes;

/// <summary>
/// Readies a level for its fight: the filled projectile pool, the target markers on the level's marker canvas, the
/// list of enemies to throw at (which the hero aims with), the keys on their places and the crates and barrels on
/// the loose-object places.
/// </summary>
public static class LevelEnemySetup
{
    public static void Build(LevelSceneRoot level, GameStateManager state, HeroRig? hero)
    {
        PoolTemplates.Create();
        if (state.indicatorCanvas?.GetComponent<Canvas>() is { } canvas) IndicatorTemplates.CreateIndicator(canvas);
        var throws = new SceneObject(nameof(EnemyThrowTracker)).AddComponent<EnemyThrowTracker>();
        if (hero is not null) hero.Player.enemies = throws;
        if (state.LevelCamera is Hero.CameraFollow camera) camera.enemies = throws;
        // Looked up rather than taken from its Instance: the counter only registers once the scene is awake.
        var counter = SceneObject.FindObjectOfType<Economy.KeysCounterUI>();
        foreach (var place in level.Places.Keys)
        {
            var key = LooseObjectTemplates.Key.Instantiate(place.Transform, place.Transform.Position, null);
            if (key.GetComponent<Enemies.Key>() is { } pickUp) pickUp.keysCounter = counter;
        }
        for (var i = 0; i < level.Places.LooseObjects.Count; i++)
        {
            var place = level.Places.LooseObjects[i];
            var template = i % 2 == 0 ? LooseObjectTemplates.Crate : LooseObjectTemplates.Barrel;
            var lift = i % 2 == 0 ? LooseObjectTemplates.CrateSize / 2f : LooseObjectTemplates.BarrelHeight / 2f;
            template.Instantiate(null, place.Transform.Position + new System.Numerics.Vector3(0f, lift, 0f), null);
        }
    }
}
