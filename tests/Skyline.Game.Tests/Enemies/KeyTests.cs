/*
 * Sends a small sphere past a loose key and checks what the key does about it, depending on the
 * sphere's layer. On the player's layer the touch must add one to the counter and destroy the key;
 * on the object layer it must do neither.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Enemies;

namespace Skyline.Game.Tests.Enemies;

public class KeyTests
{
    /// <summary>A key counter somewhere in the scene, as the chest room's will be.</summary>
    private sealed class Counter : Component, IKeyCounter
    {
        public int Keys { get; private set; }

        public void AddKeys() => Keys++;
    }

    [Theory]
    [InlineData(GameLayers.Player, 1)]
    [InlineData(GameLayers.Object, 0)]
    public void OnlyTheHeroPicksUpAKeyAndItCountsOnce(int layer, int counted)
    {
        using var stage = new CombatStage();
        // The stage's own hero is lifted 50 units away so that the toucher alone can meet the key.
        stage.Hero.Transform.Position = new Vector3(0f, 50f, 0f);
        var key = LooseObjectTemplates.Key.Instantiate(null, new Vector3(3f, 0f, 0f), null);
        var counter = new SceneObject("Key counter").AddComponent<Counter>();
        var toucher = new SceneObject("Toucher") { Layer = layer };
        toucher.Transform.Position = new Vector3(-1f, 0f, 0f);
        toucher.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
        // The four units to the key take about half a second at this speed, so the one-second run
        // below also leaves time for a wrong second count to show.
        toucher.AddComponent<Rigidbody>().Velocity = new Vector3(8f, 0f, 0f);

        stage.Host.RunSeconds(1f);

        Assert.Equal(counted, counter.Keys);
        Assert.Equal(counted == 1, key.IsDestroyed);
    }
}
