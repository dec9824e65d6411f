/*
 * Builds one coin as a square UI image that pops up in scale and flies; the rect and image are
 * made first because FlyingCoin is handed both.
 */
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Economy;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Templates;

/// <summary>One coin of the flying-coins burst.</summary>
public static class CoinTemplate
{
    public const float Size = 84f;

    public static readonly Template Coin = new("Coin", root =>
    {
        var rect = root.AddComponent<RectTransform>(r => r.SizeDelta = new System.Numerics.Vector2(Size, Size));
        var image = root.AddComponent<Image>(i =>
        {
            i.Sprite = CoinArt.Coin;
            // Keeps a coin in flight from being a target for pointer raycasts.
            i.RaycastTarget = false;
        });
        root.AddComponent<ScalePopUp>();
        root.AddComponent<FlyingCoin>(c =>
        {
            c.rectTransform = rect;
            c.image = image;
        });
    });
}
