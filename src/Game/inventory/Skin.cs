using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Inventory;

/// <summary>
/// One skin the hero can wear: a patterned suit and optional head and back attachments. It is known everywhere
/// by its asset <see cref="name"/>; the pictures are drawn from the skin itself the first time they are shown.
/// </summary>
public sealed class Skin
{
    private readonly Lazy<Sprite> inventoryPicture;
    private readonly Lazy<Sprite> rewardPicture;
    private readonly Lazy<Sprite> fullBodyPicture;

    public Skin(string name, string skinName, int rarity, SuitMaterial skinMaterial, SkinPictures pictures)
    {
        this.name = name;
        this.skinName = skinName;
        this.rarity = rarity;
        this.skinMaterial = skinMaterial;
        inventoryPicture = new Lazy<Sprite>(() => pictures.Inventory(this));
        rewardPicture = new Lazy<Sprite>(() => pictures.Reward(this));
        fullBodyPicture = new Lazy<Sprite>(() => pictures.FullBody(this));
    }

    /// <summary>The asset name every unlock list and saved selection holds.</summary>
    public readonly string name;
    public readonly string skinName;
    public readonly int rarity;
    public readonly SuitMaterial skinMaterial;
    public Template? headAttachment { get; init; }
    public Template? backAttachment { get; init; }

    /// <summary>The square picture of slots, prize cards, the silhouette reward and the dialogue portrait.</summary>
    public Sprite inventoryImage => inventoryPicture.Value;
    public Sprite rewardImage => rewardPicture.Value;
    public Sprite fullBodyImage => fullBodyPicture.Value;

    public override string ToString() => name;
}
