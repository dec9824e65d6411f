namespace Skyline.Game.Inventory;

/// <summary>The pieces of a figure a suit colours; arms, legs and their ends come in pairs.</summary>
public enum BodyPart
{
    Head,
    Chest,
    Hips,
    UpperArm,
    LowerArm,
    Hand,
    UpperLeg,
    LowerLeg,
    Foot,
}
