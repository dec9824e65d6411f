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

    public static readonly DroneDesign Baby = new(
        KindName: "babyDrone",
        Hull: new(120, 226, 214),
        Trim: new(40, 60, 80),
        Glow: new(90, 240, 255),
        Size: 0.55f,
        Mass: 1.2f,
        InitialiseWaits: 1,
        CoolDown: 7.5f,
        FlashRate: 2f,
        WindUpSound: PowerUp,
        HitSound: "SmallRobotPunch",
        HoverNear: 3.5f,
        HoverFar: 6f);

    public static readonly DroneDesign Rocket = new(
        KindName: "rocketDrone",
        Hull: new(236, 118, 54),
        Trim: new(58, 48, 54),
        Glow: new(255, 220, 80),
        Size: 0.8f,
        Mass: 2f,
        InitialiseWaits: 4,
        CoolDown: 7.5f,
        FlashRate: 0.5f,
        WindUpSound: PowerUp,
        HitSound: null,
        HoverNear: 4f,
        HoverFar: 6.5f);

    public static readonly DroneDesign Helicopter = new(
        KindName: "helicopterDrone",
        Hull: new(112, 168, 80),
        Trim: new(44, 54, 44),
        Glow: new(255, 90, 70),
        Size: 0.8f,
        Mass: 2f,
        InitialiseWaits: 4,
        CoolDown: 7.5f,
        FlashRate: 0.5f,
        WindUpSound: PowerUp,
        HitSound: null,
        HoverNear: 4f,
        HoverFar: 6.5f);

    public static readonly DroneDesign Owl = new(
        KindName: "owlDrone",
        Hull: new(150, 104, 214),
        Trim: new(60, 44, 90),
        Glow: new(255, 214, 60),
        Size: 0.85f,
        Mass: 2f,
        InitialiseWaits: 4,
        CoolDown: 7.5f,
        FlashRate: 0.5f,
        WindUpSound: PowerUp,
        HitSound: null,
        HoverNear: 4f,
        HoverFar: 6.5f);

    public static readonly DroneDesign Wasp = new(
        KindName: "waspDrone",
        Hull: new(250, 204, 40),
        Trim: new(34, 30, 30),
        Glow: new(255, 80, 40),
        Size: 0.75f,
        Mass: 1.8f,
        InitialiseWaits: 4,
        CoolDown: 7.5f,
        FlashRate: 0.5f,
        WindUpSound: PowerUp,
        HitSound: null,
        HoverNear: 3.5f,
        HoverFar: 6f);

    public static readonly DroneDesign Tough = new(
        KindName: "toughDrone",
        Hull: new(110, 118, 132),
        Trim: new(52, 56, 66),
        Glow: new(255, 60, 50),
        Size: 1.1f,
        Mass: 3.5f,
        InitialiseWaits: 0,
        CoolDown: 7.5f,
        FlashRate: 2f,
        WindUpSound: null,
        HitSound: null,
        HoverNear: 4.5f,
        HoverFar: 6.5f);

    public static readonly DroneDesign MotherShip = new(
        KindName: "motherShipDrone",
        Hull: new(70, 96, 190),
        Trim: new(200, 210, 230),
        Glow: new(120, 255, 160),
        Size: 1.6f,
        Mass: 5f,
        InitialiseWaits: 1,
        CoolDown: 9f,
        FlashRate: 2f,
        WindUpSound: null,
        HitSound: null,
        HoverNear: 4.5f,
        HoverFar: 6f);

    public static readonly IReadOnlyList<DroneDesign> All = [Baby, Rocket, Helicopter, Owl, Wasp, Tough, MotherShip];
}
