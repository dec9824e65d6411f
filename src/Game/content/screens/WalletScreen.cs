using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Templates;
using Skyline.Game.Economy;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// A screen's wallet: the coin counter in the top right corner, the flying-coins burst that lands on it, and the
/// wallet that keeps both up to date. Its canvas sits above the screen's panels, so coins fly over them.
/// </summary>
public static class WalletScreen
{
    public const int SortingOrder = 60;
    public static readonly Vector2 CounterOffset = new(-40f, -330f);

    public static PlayerWallet Build()
    {
        var canvasObject = UiKit.Canvas("Wallet", SortingOrder);
        var canvas = canvasObject.GetComponent<Canvas>()!;
        var counter = CoinCounterBuilder.Build(canvasObject, new Vector2(1f, 1f), CounterOffset);
        var spawn = canvasObject.AddChild("Coin burst centre").AddComponent<RectTransform>(r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero));
        var burst = canvasObject.AddComponent<CoinsLerp>(c =>
        {
            c.lerpTarget = counter.Coin;
            c.UI_MainCanvas = canvas;
            c.coinsPrefab = CoinTemplate.Coin;
            c.startingSpawnPos = spawn;
        });
        counter.Coin.SceneObject.AddComponent<CoinCounterBump>(b => b.coinsLerp = burst);
        return canvasObject.AddComponent<PlayerWallet>(w =>
        {
            w.coinsText = counter.Number;
            w.coinLerp = burst;
        });
    }

    /// <summary>A counter that only shows the saved balance, for a screen that neither earns nor spends.</summary>
    public static PlayerWalletDisplay BuildDisplay(SceneObject canvas, Vector2 anchor, Vector2 offset)
    {
        var counter = CoinCounterBuilder.Build(canvas, anchor, offset);
        return counter.Root.AddComponent<PlayerWalletDisplay>(d => d.displayText = counter.Number);
    }
}
