using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// The level's result screens, hidden until the level ends. The win screen: a gold ribbon, the coins earned rolling
/// up beside a big coin, the multiplier gauge's place over its video button, and continue. The lose screen: revive
/// and skip (each for a video) and restart.
/// </summary>
public static class ResultScreensBuilder
{
    public const int SortingOrder = 35;
    public const string WinTitle = "LEVEL CLEAR!";
    public const string EarningsLabel = "EARNINGS";
    public const string MultiplierLabel = "MULTIPLY";
    public const string ContinueLabel = "CONTINUE";
    public const string LooseTitle = "YOU FELL";
    public const string LooseHint = "Get back up and finish the job";
    public const string ReviveLabel = "REVIVE";
    public const string SkipLabel = "SKIP LEVEL";
    public const string RestartLabel = "RESTART";
    public const float WinRibbonTop = 460f;
    public static readonly Colour LooseRed = new(214, 52, 72);
    private static readonly Colour VideoGreen = new(56, 196, 96);
    private static readonly Colour WorldSkyTint = new(255, 255, 255, 150);
    private static readonly Colour GaugePlate = new(20, 14, 44, 200);

    public static (WinScreen Win, LooseScreen Loose) Build() => (BuildWin(), BuildLoose());

    private static WinScreen BuildWin()
    {
        var canvas = Hidden("WinScreen");
        WorldSky(canvas);
        UiKit.Image(canvas, "Glow", new Colour(255, 212, 64, 90), RewardArt.Glow).RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1500f, 1500f), new Vector2(0f, 290f));
        var reward = UiKit.Panel(canvas, "Reward", new Vector2(0.5f, 0.5f), new Vector2(880f, 480f), new Vector2(0f, 110f));
        reward.Transform.Parent!.SceneObject.AddComponent<ScalePopUp>();
        var label = UiKit.Text(reward.SceneObject, "Label", EarningsLabel, 64f, Colour.White, 7f);
        label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 100f), new Vector2(0f, -50f));
        var coin = UiKit.Image(reward.SceneObject, "Coin", Colour.White, CoinArt.Coin);
        coin.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(230f, 230f), new Vector2(-190f, -40f));
        var earnings = UiKit.Text(reward.SceneObject, "Earnings", "+0", 170f, UiKit.Gold, 14f);
        earnings.WordWrap = false;
        earnings.BestFit = true;
        earnings.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(420f, 220f), new Vector2(150f, -40f));
        // The ribbon sits over the panel's top edge.
        Ribbon(canvas, WinTitle, UiKit.ButtonOrange, new Vector2(0f, -WinRibbonTop));
        var skinReward = UiKit.Slot(canvas, "Skin reward", new Vector2(880f, 300f));

        // The multiplier gauge's place: its needle and zones stand on this plate, tall enough for the gauge at full size.
        var gauge = UiKit.Image(canvas, "Multiplier gauge", GaugePlate, cornerRadius: 60f);
        gauge.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(820f, GaugeArt.Height + 12f), new Vector2(0f, -290f));
        // The two buttons keep the lose screen's gap between them and the lower one the same gap over the banner.
        var (multiplier, multiplierButton) = ResultButton.Build(canvas, "Multiplier", MultiplierLabel, new Vector2(0.5f, 0.5f), new Vector2(640f, 150f),
            new Vector2(0f, -525f), VideoGreen, video: true);
        var (next, continueButton) = ResultButton.Build(canvas, "Continue", ContinueLabel, new Vector2(0.5f, 0.5f), new Vector2(560f, 150f), new Vector2(0f, -705f),
            UiKit.ButtonOrange);

        var needle = RewardGaugeBuilder.Build(gauge.SceneObject);
        var win = canvas.AddComponent<WinScreen>(w =>
        {
            w.rewardMulitplier = needle;
            w.earningsText = earnings;
            w.multiplierDisplay = gauge.SceneObject;
            w.multiplierButton = multiplier;
            w.continueButton1 = next;
            w.skinRewardCanvas = skinReward;
            w.normalRewardScreen = reward.Transform.Parent!.SceneObject;
        });
        if (win.afterWinMeter == WinMeter.Silhouette)
        {
            // The earnings move left to make room for the skin silhouette at the panel's right end, each with room of its own.
            coin.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(170f, 170f), new Vector2(-305f, -40f));
            earnings.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(330f, 200f), new Vector2(-35f, -40f));
            SkinSilhouetteBuilder.Build(skinReward, reward.SceneObject, gauge.SceneObject, win);
        }
        multiplierButton.OnClick += win.DoubleRewardButton;
        continueButton.OnClick += win.ContinueButton;
        return win;
    }

    private static LooseScreen BuildLoose()
    {
        var canvas = Hidden("LooseScreen");
        Ribbon(canvas, LooseTitle, LooseRed, new Vector2(0f, -420f));
        var hint = UiKit.Text(canvas, "Hint", LooseHint, 56f, Colour.White, 6f);
        hint.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(960f, 90f), new Vector2(0f, -650f));

        var panel = UiKit.Panel(canvas, "Choices", new Vector2(0.5f, 0.5f), new Vector2(860f, 740f), new Vector2(0f, -200f));
        panel.Transform.Parent!.SceneObject.AddComponent<ScalePopUp>();
        var face = panel.SceneObject;
        // Revive and skip hang from the panel's top at -70 and -280: 180 of button and 30 of gap
        // make the step of 210. Restart is anchored to the bottom instead.
        var (revive, reviveButton) = ResultButton.Build(face, "Revive", ReviveLabel, new Vector2(0.5f, 1f), new Vector2(640f, 180f), new Vector2(0f, -70f), VideoGreen, video: true);
        var (skip, skipButton) = ResultButton.Build(face, "Skip", SkipLabel, new Vector2(0.5f, 1f), new Vector2(640f, 180f), new Vector2(0f, -280f), UiKit.ButtonBlue, video: true);
        var (_, restartButton) = ResultButton.Build(face, "Restart", RestartLabel, new Vector2(0.5f, 0f), new Vector2(560f, 150f), new Vector2(0f, 60f), UiKit.ButtonOrange);

        var loose = canvas.AddComponent<LooseScreen>(l =>
        {
            l.reviveButton = revive;
            l.skipButton = skip;
            // The component's own canvas, the one Hidden switched off, not the panel of choices.
            l.looseScreen = canvas;
        });
        reviveButton.OnClick += loose.NewReviveButton;
        skipButton.OnClick += loose.SkipLevel;
        restartButton.OnClick += () =>
        {
            // Restart plays its sound here before calling the screen, while the other two buttons
            // call their methods directly. Without a sound library the sound is skipped and the
            // restart still goes ahead.
            AudioLibraryGame.Instance?.PlaySound("ButtonContinue");
            loose.NewRestartButton();
        };
        return loose;
    }

    /// <summary>The current world's sky veiling the level behind the win screen; it shows once the world's sky is known.</summary>
    private static void WorldSky(SceneObject canvas)
    {
        var sky = UiKit.Image(canvas, "World sky", WorldSkyTint);
        sky.RectTransform.Stretch();
        // Disabled while it has no sprite, as it would otherwise lay a plain pale tint over the
        // level. The loader receives the image to work on.
        sky.Enabled = false;
        canvas.AddComponent<LevelGen.BackgroundWinScreenLoader>(b => b.winScreenBackGround = sky);
    }

    /// <summary>A result screen's canvas over a dimmed level, hidden until the level ends.</summary>
    private static SceneObject Hidden(string name)
    {
        var canvas = UiKit.Canvas(name, SortingOrder);
        // Switched off before the dim and all later children are added, so the screen is put
        // together while inactive.
        canvas.SetActive(false);
        UiKit.Dim(canvas, 160);
        return canvas;
    }

    /// <summary>The title ribbon and its lip pop in together, so no frame shows the lip alone as a second plate.</summary>
    private static void Ribbon(SceneObject canvas, string title, Colour colour, Vector2 offset)
    {
        var size = new Vector2(900f, 190f);
        var holder = UiKit.Slot(canvas, "Ribbon holder", size);
        holder.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), size, offset);
        var lip = UiKit.Image(holder, "Ribbon lip", UiKit.Lip(colour), cornerRadius: 60f);
        lip.RectTransform.Place(new Vector2(0.5f, 1f), size, new Vector2(0f, -16f));
        var ribbon = UiKit.Image(holder, "Ribbon", colour, cornerRadius: 60f);
        ribbon.RectTransform.Place(new Vector2(0.5f, 1f), size);
        var text = UiKit.Text(ribbon.SceneObject, "Title", title, 120f, Colour.White, 12f);
        text.WordWrap = false;
        text.BestFit = true;
        text.RectTransform.Stretch(20f);
        holder.AddComponent<ScalePopUp>();
    }
}
