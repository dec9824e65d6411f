namespace Skyline.Game.Bot;

/// <summary>What a thing in the level looks like to the player.</summary>
public enum ScreenThingKind
{
    Enemy,
    LooseObject,
    Key,
    Hostage,
}
