using Skyline.Engine.Graphics;

namespace Skyline.Game.Inventory;

/// <summary>How a skin's pictures are drawn from the skin; the catalogue hands these in, so a new skin needs no art of its own.</summary>
public sealed record SkinPictures(Func<Skin, Sprite> Inventory, Func<Skin, Sprite> Reward, Func<Skin, Sprite> FullBody);
