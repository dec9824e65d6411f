using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Engine.UI;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Enemies;

/// <summary>
/// A small fight stage without gravity: the level's filled projectile pool, the enemy stats, the game state
/// (playing), the markers' canvas, a camera 20 units back, and a stand-in hero (a box on the hero's layer
/// tagged as the aim point, with the hero's health bar) at the origin.
/// </summary>
internal sealed class CombatStage : IDisposable
{
    public const string SceneName = "CombatStage";
    public const int HeroHitPoints = 100;

    public CombatStage()
    {
        var catalogue = new SceneCatalogue().Add(SceneName, _ => Build());
        Game = new GameFixture(SceneName, catalogue: catalogue);
        Host.RunFrames(2);
    }

    public GameFixture Game { get; }
    public HeadlessHost Host => Game.Host;
    public BulletPooling Pool { get; private set; } = null!;
    public GameStateManager State { get; private set; } = null!;
    public SceneObject Hero { get; private set; } = null!;
    public ZovareDuvHealthBar HeroHealth { get; private set; } = null!;
    public Indicator Indicator { get; private set; } = null!;

    private void Build()
    {
        Physics.Gravity = Vector3.Zero;
        Pool = PoolTemplates.Create();
        var managers = new SceneObject("Managers");
        managers.AddComponent<EnemyStats>();
        managers.AddComponent<WaveTracker>();
        State = managers.AddComponent<GameStateManager>();
        State.gamePlaying = true;
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 0f, 20f);
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent<Camera>();
        var canvas = new SceneObject("IndicatorCanvas").AddComponent<Canvas>();
        Indicator = IndicatorTemplates.CreateIndicator(canvas);

        Hero = new SceneObject("Hero") { Layer = GameLayers.Player, Tag = "Target" };
        Hero.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 2f, 1f));
        Hero.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        HeroHealth = Hero.AddComponent<ZovareDuvHealthBar>(h => h.totalHealth = h.currentHealth = HeroHitPoints);
    }

    /// <summary>Takes a projectile from the pool, puts it at a point and sends it along at a speed.</summary>
    public SceneObject Fire(SceneObject? shot, Vector3 from, Vector3 velocity)
    {
        Assert.NotNull(shot);
        shot!.Transform.Position = from;
        shot.SetActive(true);
        shot.GetComponent<Rigidbody>()!.Velocity = velocity;
        return shot;
    }

    /// <summary>A static box at a point on a layer, for projectiles to hit.</summary>
    public SceneObject Block(Vector3 at, int layer)
    {
        var block = new SceneObject("Block") { Layer = layer };
        block.Transform.Position = at;
        block.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 2f, 1f));
        return block;
    }

    public static int InUse(List<SceneObject> pool) => pool.Count(o => o.ActiveInHierarchy);

    public void Dispose() => Game.Dispose();
}
