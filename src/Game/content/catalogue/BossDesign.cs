using Skyline.Engine;

namespace Skyline.Game.Content.Catalogue;

/// <summary>
/// One world's boss: the name the villain gives it, whether it is one of the baron's own machines (lighter, and it
/// sprays a fan of bullets instead of lobbing bombs), and how it looks and hovers as a drone: colours, size, weight.
/// </summary>
public sealed record BossDesign(string Name, bool DrRoboto, DroneDesign Look)
{
    private const string Slam = "LargeRobotPunch";

    private static DroneDesign Drone(string name, Colour hull, Colour trim, Colour glow, float size, float mass) =>
        new(name, hull, trim, glow, size, mass, 1, 7.5f, 2f, DroneDesign.PowerUp, Slam, 5f, 6.5f);

    public static readonly BossDesign HarbourGuardian = new("Harbour Guardian", false,
        Drone("harbourGuardian", new(214, 104, 50), new(48, 56, 72), new(255, 214, 90), 2.3f, 9f));

    public static readonly BossDesign WaspQueen = new("Wasp Queen", true,
        Drone("waspQueen", new(44, 30, 70), new(236, 60, 170), new(90, 240, 255), 2.1f, 7f));

    public static readonly BossDesign ThunderHulk = new("Thunder Hulk", false,
        Drone("thunderHulk", new(74, 104, 140), new(34, 40, 56), new(255, 236, 90), 2.4f, 10f));

    public static readonly BossDesign IronCrown = new("Iron Crown", true,
        Drone("ironCrown", new(120, 36, 40), new(240, 190, 70), new(255, 80, 50), 2.2f, 8f));

    /// <summary>The bosses in the order of the worlds they end.</summary>
    public static readonly IReadOnlyList<BossDesign> ByWorld = [HarbourGuardian, WaspQueen, ThunderHulk, IronCrown];
}
