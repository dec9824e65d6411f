/*
 * Holds the table of enemy kinds as shared static records, which other code reaches through the
 * list, by name or as a set of templates. Each record takes its template once, when the class
 * initialises, but its hit points come from a delegate that reads the EnemyStats passed at the
 * time of the call. Both lookups scan the one list, so a kind left out of it is invisible to them.
 */
using Skyline.Engine;

namespace Skyline.Game.Content.Catalogue;

/// <summary>Every enemy kind of the game, in the order the wave generator's pool grows.</summary>
public static class EnemyKinds
{
    public static readonly EnemyKind BasicEnemy = new("basicEnemy", 1.0f, 1, EnemyClass.Ground, Content.Templates.RobotTemplates.Basic, s => s.GetBasicEnemyHP());
    public static readonly EnemyKind RocketEnemy = new("rocketEnemy", 1.5f, 5, EnemyClass.Ground, Content.Templates.RobotTemplates.Rocket, s => s.GetRocketEnemyHP());
    public static readonly EnemyKind BabyDrone = new("babyDrone", 2.0f, 6, EnemyClass.Air, Content.Templates.DroneTemplates.Baby, s => s.GetBabyDroneHP());
    public static readonly EnemyKind RocketDrone = new("rocketDrone", 2.5f, 8, EnemyClass.Air, Content.Templates.DroneTemplates.Rocket, s => s.GetRocketDroneHP());
    /// <summary>
    /// BabyDrone and BasicEnemy must stay declared above this, since static fields initialise in
    /// textual order and the escort would otherwise hold nulls. Powers sum to 6.5 + 2 + 1 + 1 =
    /// 10.5 with the escort.
    /// </summary>
    public static readonly EnemyKind MotherShipDrone = new("motherShipDrone", 6.5f, 10, EnemyClass.Air, Content.Templates.DroneTemplates.MotherShip, s => s.GetMotherShipDroneHP())
    {
        Escort = [BabyDrone, BasicEnemy, BasicEnemy],
    };
    public static readonly EnemyKind HelicopterDrone = new("helicopterDrone", 2.5f, 13, EnemyClass.Air, Content.Templates.DroneTemplates.Helicopter, s => s.GetHelicopterDroneHP());
    public static readonly EnemyKind WaspDrone = new("waspDrone", 2.5f, 16, EnemyClass.Air, Content.Templates.DroneTemplates.Wasp, s => s.GetWaspDroneHP());
    public static readonly EnemyKind OwlDrone = new("owlDrone", 2.5f, 20, EnemyClass.Air, Content.Templates.DroneTemplates.Owl, s => s.GetOwlDroneHP());

    /// <summary>Designed but never put in a line-up by the generator.</summary>
    public static readonly EnemyKind ToughDrone = new("toughDrone", 6.0f, null, EnemyClass.Air, Content.Templates.DroneTemplates.Tough, s => s.GetToughDroneHP());

    /// <summary>
    /// Must stay below the kinds it lists, or it would capture nulls.
    /// </summary>
    public static readonly IReadOnlyList<EnemyKind> All =
    [
        BasicEnemy, RocketEnemy, BabyDrone, RocketDrone, MotherShipDrone, HelicopterDrone, WaspDrone, OwlDrone, ToughDrone,
    ];

    /// <summary>
    /// Matches the exact, case-sensitive name; an unknown name gives null.
    /// </summary>
    public static EnemyKind? Find(string name) => All.FirstOrDefault(k => k.Name == name);

    /// <summary>The templates of the kinds that have one, for the wave tracker of a level scene.</summary>
    public static List<Template> Templates() => All.Where(k => k.Template is not null).Select(k => k.Template!).ToList();
}
