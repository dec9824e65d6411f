using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.Enemies;
using Skyline.Game.Tests.Level;

namespace Skyline.Game.Tests.Results;

/// <summary>Level 1's result screens and its home overlay with the upgrade cards, in the real window, checked where
/// their parts should stand. The shots are left in skyline-results/ under the temporary folder.</summary>
public sealed class ResultScreensWindowTests
{
    public enum Moment
    {
        Home,
        Won,
        Lost,
        HostageWaiting,
        HostageRescued,
        UpgradeHint,
    }

    private const float CardsBottom = LevelHomeScreenBuilder.CardsBottom;
    private const float CardsTop = LevelHomeScreenBuilder.CardsBottom + LevelHomeScreenBuilder.CardsHeight;
    private const int Width = 540;
    private const int Height = 960;

    [WindowTheory]
    [InlineData(Moment.Home)]
    [InlineData(Moment.Won)]
    [InlineData(Moment.Lost)]
    [InlineData(Moment.HostageWaiting)]
    [InlineData(Moment.HostageRescued)]
    [InlineData(Moment.UpgradeHint)]
    public void Each_screen_stands_where_it_should(Moment moment)
    {
        var shot = Capture(moment);
        // Canvas units to window pixels: the 1080 x 1920 canvas over a 540 x 960 window, y from the top.
        Colour At(float x, float yFromTop, int radius = 3) => shot.Around(new Vector3(x / 2f, yFromTop / 2f, 0f), radius);
        switch (moment)
        {
            case Moment.Home:
                // The middle card's price pill (the player has coins for it) and the accent stripes of the outer cards.
                AssertNear(UiKit.ButtonOrange, At(540f, 1920f - CardsBottom - 58f), "the health card's price");
                AssertNear(StatUpgrades.Attack.Accent, At(30f + 160f, 1920f - CardsTop + 17f, 1), "the attack card's stripe");
                AssertNear(StatUpgrades.Critical.Accent, At(1080f - 30f - 160f, 1920f - CardsTop + 17f, 1), "the critical card's stripe");
                break;
            case Moment.Won:
                AssertNear(UiKit.ButtonOrange, At(140f, ResultScreensBuilder.WinRibbonTop + 95f), "the ribbon");
                AssertNear(UiKit.PanelFace, At(540f - 380f, 960f - 100f + 180f), "the reward panel");
                AssertNear(UiKit.ButtonOrange, At(540f - 200f, 960f + 690f), "continue");
                break;
            case Moment.Lost:
                AssertNear(ResultScreensBuilder.LooseRed, At(140f, 420f + 95f), "the ribbon");
                AssertNear(UiKit.ButtonBlue, At(540f + 295f, 790f + 280f + 90f), "skip");
                AssertNear(UiKit.ButtonOrange, At(540f - 200f, 1530f - 60f - 75f), "restart");
                break;
            case Moment.HostageWaiting:
                Assert.True(Count(shot, HostageHoodie) > 40, "the hostage's hoodie should be on screen");
                break;
            case Moment.UpgradeHint:
                // The bubble over the middle card, and the cards still in their row under it.
                Assert.True(Screenshot.Brightness(At(540f - 400f, 1920f - CardsTop - 10f - 360f + 60f)) > 200f, "the hint's bubble should be white");
                AssertNear(StatUpgrades.Health.Accent, At(540f, 1920f - CardsTop + 17f, 1), "the health card's stripe");
                break;
            case Moment.HostageRescued:
                // On its way up the web line, out of the hero's hands.
                Assert.True(Count(shot, HostageHoodie) > 10, "the hostage should still be in sight");
                break;
        }
    }

    private static readonly Colour HostageHoodie = new(255, 120, 60);

    /// <summary>The hostage's level, opened directly so its frames count from the start.</summary>
    private const string HostageLevel = "LEVEL_3";
    private const int RescueFrame = 20;

    /// <summary>A new world's first level, where the upgrade hint stands over the cards.</summary>
    private const string HintLevel = "LEVEL_7";

    private static bool IsHostage(Moment moment) => moment is Moment.HostageWaiting or Moment.HostageRescued;

    private static string? DirectLevel(Moment moment) => IsHostage(moment) ? HostageLevel : moment == Moment.UpgradeHint ? HintLevel : null;

    private static Screenshot Capture(Moment moment)
    {
        var frames = moment switch
        {
            Moment.HostageWaiting => 60,
            Moment.UpgradeHint => 200,
            Moment.HostageRescued => RescueFrame + 70,
            _ => 170,
        };
        return GameWindowRun.Run(DirectLevel(moment) ?? SceneNames.SaveBufferScene, frames, _ =>
        {
            var script = LevelScript.Create(Steps(moment));
            if (DirectLevel(moment) is { } level) script.scene = level;
        }, seed: 3, width: Width, height: Height, keepAs: moment.ToString().ToLowerInvariant(), keepIn: Path.Combine(Path.GetTempPath(), "skyline-results")).Load();
    }

    private static (int, Action)[] Steps(Moment moment) => moment switch
    {
        Moment.Home => [(1, () =>
        {
            DailyRewardManager.Instance?.thisCanvas?.SetActive(false);
            PlayerWallet.Instance!.AddCoins(13);
        })],
        Moment.Won => [(1, CloseCalendar), (10, () =>
        {
            HomeScreen_UI.Instance!.SceneObject.SetActive(false);
            GameStateManager.Instance!.StartGameNormally();
            GameStateManager.Instance.LevelFinished();
        }), (20, () => GameStateManager.Instance!.WinSequence())],
        Moment.Lost => [(1, CloseCalendar), (10, () =>
        {
            HomeScreen_UI.Instance!.SceneObject.SetActive(false);
            GameStateManager.Instance!.StartGameNormally();
            GameStateManager.Instance.GameLoose();
        })],
        Moment.HostageWaiting => [(2, StartPlay)],
        Moment.HostageRescued => [(2, StartPlay), (RescueFrame, StartRescue), .. Enumerable.Range(RescueFrame + 1, 60).Select(f => (f, (Action)FreezeOnTheWayUp))],
        _ => [],
    };

    /// <summary>Play starts with the hero on the bridge a few steps from the hostage, both in sight.</summary>
    private static void StartPlay()
    {
        HomeScreen_UI.Instance!.SceneObject.SetActive(false);
        GameStateManager.Instance!.StartGameNormally();
        var hostage = SceneObject.FindObjectOfType<Hostage>()!.Transform.Position;
        Skyline.Game.Hero.Player.Instance!.zovareDuvRB!.Position = hostage + new Vector3(-3f, 0.95f, 0f);
    }

    private static float rescueStart;

    private static void StartRescue()
    {
        var hostage = SceneObject.FindObjectOfType<Hostage>()!;
        rescueStart = hostage.Transform.Position.Y;
        hostage.SaveHostage();
    }

    /// <summary>Time stops once the hostage is on its way up the line, however long the window's frames take.</summary>
    private static void FreezeOnTheWayUp()
    {
        if (SceneObject.FindObjectOfType<Hostage>() is { } hostage && hostage.Transform.Position.Y > rescueStart + 0.5f) Time.TimeScale = 0f;
    }

    /// <summary>How many pixels are close to the colour.</summary>
    private static int Count(Screenshot shot, Colour colour)
    {
        var count = 0;
        for (var y = 0; y < shot.Height; y++)
            for (var x = 0; x < shot.Width; x++)
                if (Screenshot.Distance(shot.At(x, y), colour) < 20) count++;
        return count;
    }

    private static void CloseCalendar() => DailyRewardManager.Instance?.thisCanvas?.SetActive(false);

    private static void AssertNear(Colour expected, Colour actual, string what) =>
        Assert.True(Screenshot.Distance(expected, actual) < 90, $"{what}: expected about {expected}, saw {actual}");
}
