using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>A chunky coin counter: a dark pill carrying a big gold coin at its left end and the outlined balance.</summary>
public static class CoinCounterBuilder
{
    public static readonly Vector2 Size = new(330f, 104f);
    private const float CoinSize = 128f;

    public static CoinCounter Build(SceneObject parent, Vector2 anchor, Vector2 offset)
    {
        var pill = UiKit.Image(parent, "Coin counter", new Colour(16, 12, 34, 190), cornerRadius: Size.Y / 2f);
        pill.RectTransform.Place(anchor, Size, offset);
        // The pill, not the coin on it: the coin bumps as coins land, and the fight's frame should not bump with it.
        pill.SceneObject.AddComponent<HudEdge>();
        var coin = UiKit.Image(pill.SceneObject, "Coin", Colour.White, CoinArt.Coin);
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(CoinSize, CoinSize), new Vector2(-CoinSize * 0.3f, 0f));
        coin.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        coin.RectTransform.AnchoredPosition = new Vector2(CoinSize * 0.2f, 0f);
        var number = UiKit.Text(pill.SceneObject, "Coins", "0", 70f, UiKit.Gold, 8f);
        number.BestFit = true;
        number.MinFontSize = 36f;
        number.RectTransform.Stretch();
        number.RectTransform.SizeDelta = new Vector2(-CoinSize * 0.9f, 0f);
        number.RectTransform.AnchoredPosition = new Vector2(CoinSize * 0.4f, 0f);
        return new CoinCounter(pill.SceneObject, coin.RectTransform, number);
    }
}
