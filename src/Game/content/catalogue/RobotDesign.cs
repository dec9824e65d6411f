using Skyline.Engine;

namespace Skyline.Game.Content.Catalogue;

/// <summary>
/// How one kind of rooftop robot looks and fights: its plating, trim and visor colours, the glow of its dead body,
/// and whether it carries a rocket launcher (and is the tougher rocket robot) or a plain gun.
/// </summary>
public sealed record RobotDesign(string KindName, Colour Plating, Colour Trim, Colour Visor, Colour DeathGlow, bool Rockets)
{
    public static readonly RobotDesign Basic = new("basicEnemy", new Colour(92, 150, 196), new Colour(44, 52, 76), new Colour(255, 120, 40), new Colour(30, 30, 36), Rockets: false);

    public static readonly RobotDesign RocketRobot = new("rocketEnemy", new Colour(196, 70, 60), new Colour(60, 44, 44), new Colour(255, 230, 90), new Colour(30, 30, 36), Rockets: true);
}
