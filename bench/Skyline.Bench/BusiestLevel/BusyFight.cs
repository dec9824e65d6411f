using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Drones;
using Skyline.Game.Hero;
using Skyline.Game.LevelGen;

namespace Skyline.Bench.BusiestLevel;

/// <summary>
/// Keeps the busiest fight going for the whole measurement: the hero's health is topped up every frame, and the
/// drones of the level are counted, with every wind-up they start.
/// </summary>
internal sealed class BusyFight
{
    private readonly List<Drone> drones = new();
    private readonly List<bool> ready = new();
    private int windUps;

    /// <summary>Adds one drone of each kind at the level's air points, a little apart from what is there.</summary>
    public void AddKinds(IEnumerable<EnemyKind> kinds)
    {
        var points = WaveTracker.Instance?.airSpawnPoints ?? new List<EnemySpawnPoint>();
        var i = 0;
        foreach (var kind in kinds)
        {
            var at = points.Count == 0 ? new Vector3(i * 3f, 20f, 0f) : points[i % points.Count].Transform.Position + new Vector3(1.5f, -1.5f, 0f);
            kind.Template!.Instantiate(null, at, null);
            i++;
        }
    }

    /// <summary>Drone hit points so high that the swinging hero's chance blows never end the fight.</summary>
    public static void Unbreakable(Game.Core.SavingModel record)
    {
        const int hp = 1_000_000;
        record.basicEnemyHP = record.rocketEnemyHP = record.babyDroneHP = record.rocketDroneHP = hp;
        record.motherShipDroneHP = record.toughDroneHP = record.helicopterDroneHP = record.waspDroneHP = record.owlDroneHP = hp;
    }

    public void Keep()
    {
        if (ZovareDuvHealthBar.Instance is { } health) health.currentHealth = health.totalHealth;
        if (drones.Count == 0)
        {
            SceneObject.FindObjectsOfType(drones);
            foreach (var drone in drones) ready.Add(true);
        }
        for (var i = 0; i < drones.Count; i++)
        {
            var now = drones[i].coolDownFinished;
            if (ready[i] && !now) windUps++;
            ready[i] = now;
        }
    }

    public int WindUps => windUps;

    public int LivingDrones() => drones.Count(d => d.SceneObject.ActiveInHierarchy && d.enemyHealth is { isDead: false });
}
