namespace Skyline.Game.Core;

/// <summary>
/// Names the last field of a saved record as the game's first version wrote it. Every save holds that field and
/// all before it; the fields after it came with later versions, so a save written before one of them was added
/// simply lacks it. Without this mark every field is expected.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class FirstVersionFieldsAttribute(string lastField) : Attribute
{
    public string LastField { get; } = lastField;
}
