using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Inventory;

/// <summary>
/// One power-up the hero can equip: a coloured punch effect and a trail. It is known everywhere by its asset
/// <see cref="name"/>; its slot picture is drawn from its own colours the first time it is shown.
/// </summary>
public sealed class PowerUp
{
    private readonly Lazy<Sprite> displayPicture;

    public PowerUp(string name, string powerName, Colour color, Func<PowerUp, Sprite> picture)
    {
        this.name = name;
        this.powerName = powerName;
        this.color = color;
        displayPicture = new Lazy<Sprite>(() => picture(this));
    }

    /// <summary>The asset name every unlock list and saved selection holds.</summary>
    public readonly string name;
    public readonly string powerName;
    public readonly Colour color;
    public string price { get; init; } = string.Empty;

    /// <summary>The hit effect of the hero's punches while this power-up is equipped; none keeps the usual one.</summary>
    public Template? punchEffect { get; init; }

    /// <summary>The ribbon that follows the hero; none leaves the trail socket empty.</summary>
    public Template? playerTrail { get; init; }

    public Sprite displayImage => displayPicture.Value;

    public override string ToString() => name;
}
