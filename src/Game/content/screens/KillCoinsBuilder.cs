/*
 * Adds the kill coins' layer to the canvas the wallet's coin counter already uses, so it builds no
 * canvas of its own. Build makes the earnings tag and the coin flight first, because the KillCoins
 * component it returns is given both.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Templates;
using Skyline.Game.Economy;

namespace Skyline.Game.Content.Screens;

/// <summary>A level's kill coins: they fly to the wallet's counter, and the level's earnings show on a tag at its left.</summary>
public static class KillCoinsBuilder
{
    public static readonly Vector2 TagSize = new(240f, CoinCounterBuilder.Size.Y);

    public static KillCoins? Build(PlayerWallet wallet)
    {
        // Null comes back if the wallet has no coinLerp, or that lacks its canvas or target; the
        // check precedes every AddChild, so nothing is left half built.
        if (wallet.coinLerp is not { UI_MainCanvas: { } canvas, lerpTarget: { } counterCoin }) return null;
        var root = canvas.SceneObject.AddChild("Kill coins");
        root.AddComponent<RectTransform>(r => r.Stretch());
        var tag = UiKit.Text(root, "Level earnings", "+0", 64f, UiKit.Gold, 8f);
        tag.Alignment = TextAlignment.MiddleRight;
        // Shifts left from the counter's own offset by its width plus 60 units, keeping the same
        // height on screen.
        tag.RectTransform.Place(new Vector2(1f, 1f), TagSize, WalletScreen.CounterOffset - new Vector2(CoinCounterBuilder.Size.X + 60f, 0f));
        var flight = root.AddComponent<CoinsLerp>(c =>
        {
            c.lerpTarget = counterCoin;
            c.UI_MainCanvas = canvas;
            c.coinsPrefab = CoinTemplate.Coin;
        });
        return root.AddComponent<KillCoins>(k =>
        {
            k.flight = flight;
            k.counterBump = counterCoin.SceneObject.GetComponent<CoinCounterBump>();
            k.earnedText = tag;
            k.coinPrefab = CoinTemplate.Coin;
        });
    }
}
