using Skyline.Engine;

namespace Skyline.Game.Content.Catalogue;

/// <summary>
/// How one kind of drone looks and behaves: its hull, trim and glow colours, its size (which also sets its collider
/// and its weight in the air), the frame ends it waits before it sets itself up, its gun's cool-down, how fast a hit
/// flash fades, the sounds of its wind-up and of a blow landing on it, and the band it hovers in round the hero: it
/// backs off inside the near edge and closes in beyond the far one. The far edge keeps it inside the level camera's
/// picture, so its wind-up is seen before it fires; the near edge keeps it out of the fist until the hero swings at it.
/// </summary>
public sealed record DroneDesign(
    string KindName,
    Colour Hull,
    Colour Trim,
    Colour Glow,
    float Size,
    float Mass,
    int InitialiseWaits,
    float CoolDown,
    float FlashRate,
    string? WindUpSound,
    string? HitSound,
    float HoverNear,
    float HoverFar)
{
    public const string PowerUp = "DronePowerUp";

    public static readonly DroneDesign Baby = new("babyDrone", new(120, 226, 214), new(40, 60, 80), new(90, 240, 255), 0.55f, 1.2f, 1, 7.5f, 2f, PowerUp, "SmallRobotPunch", 3.5f, 6f);
    public static readonly DroneDesign Rocket = new("rocketDrone", new(236, 118, 54), new(58, 48, 54), new(255, 220, 80), 0.8f, 2f, 4, 7.5f, 0.5f, PowerUp, null, 4f, 6.5f);
    public static readonly DroneDesign Helicopter = new("helicopterDrone", new(112, 168, 80), new(44, 54, 44), new(255, 90, 70), 0.8f, 2f, 4, 7.5f, 0.5f, PowerUp, null, 4f, 6.5f);
    public static readonly DroneDesign Owl = new("owlDrone", new(150, 104, 214), new(60, 44, 90), new(255, 214, 60), 0.85f, 2f, 4, 7.5f, 0.5f, PowerUp, null, 4f, 6.5f);
    public static readonly DroneDesign Wasp = new("waspDrone", new(250, 204, 40), new(34, 30, 30), new(255, 80, 40), 0.75f, 1.8f, 4, 7.5f, 0.5f, PowerUp, null, 3.5f, 6f);
    public static readonly DroneDesign Tough = new("toughDrone", new(110, 118, 132), new(52, 56, 66), new(255, 60, 50), 1.1f, 3.5f, 0, 7.5f, 2f, null, null, 4.5f, 6.5f);
    public static readonly DroneDesign MotherShip = new("motherShipDrone", new(70, 96, 190), new(200, 210, 230), new(120, 255, 160), 1.6f, 5f, 1, 9f, 2f, null, null, 4.5f, 6f);

    public static readonly IReadOnlyList<DroneDesign> All = [Baby, Rocket, Helicopter, Owl, Wasp, Tough, MotherShip];
}
