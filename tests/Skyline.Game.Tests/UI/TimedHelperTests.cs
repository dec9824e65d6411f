/*
 * Covers small UI helpers whose behaviour hangs on time, on the safe area or on the exact frame of
 * a press. Each test sets up one helper on a headless host, steps frames with RunSeconds or
 * SecondsUntil, and checks the elapsed time against a narrow range. Timers are shown a second time
 * where it matters, since each showing must start its count afresh. SecondsUntil gives infinity on
 * a timeout, which falls outside every range used here.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.UI;

public sealed class TimedHelperTests
{
    [Fact]
    public void FloatingNumberPopsInAtOnceRisesFadesForThreeSecondsAndGoesBackToItsPool()
    {
        using var ui = new UiTestHost();
        // A minimal projection that flips Y and puts every point at depth 10. The number's
        // world-space canvas must pick up this same object when it is shown.
        var camera = new DelegateScreenProjector(p => new Vector3(p.X, -p.Y, 10f));
        ui.Ui.WorldProjector = camera;
        var number = NewFloatingNumber(ui);
        // Hidden as if resting in a pool. The text is set before the object is shown, because
        // showing is what starts the animation.
        number.SetActive(false);
        var floating = number.GetComponent<FloatingNumber>()!;
        var group = number.GetComponentInChildren<CanvasGroup>(true)!;

        floating.SetNegativeNumber(35);
        number.SetActive(true);
        Assert.Equal("-35", number.GetComponentInChildren<Text>()!.Content);
        Assert.Same(camera, number.GetComponentInChildren<Canvas>()!.WorldCamera);
        // No frame has run yet, so the number must be invisible and scaled to nothing from the
        // moment it is shown, without a flash at full size.
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(Vector3.Zero, number.Transform.LocalScale);

        var shown = ui.SecondsUntil(() => group.Alpha > 0.99f);
        Assert.InRange(shown, 0.05f, 0.1f);
        var startY = number.Transform.LocalPosition.Y;
        var lastAlpha = group.Alpha;
        // Counted from the moment the number is fully visible. The condition runs once per frame
        // and so also checks that the fade never turns back upwards.
        var activeFor = ui.SecondsUntil(() =>
        {
            Assert.True(group.Alpha <= lastAlpha);
            lastAlpha = group.Alpha;
            return !number.ActiveSelf;
        });
        Assert.InRange(activeFor, 2.95f, 3.05f);
        Assert.Equal(0f, group.Alpha);
        // The rise is measured over the fade alone, about 60 units in 3 seconds.
        Assert.InRange(number.Transform.LocalPosition.Y - startY, 58f, 62f);

        // The same object is used again, so text and animation must both start anew. The time now
        // includes the short pop-in, hence a little over 3 seconds.
        floating.SetNumber(7);
        number.SetActive(true);
        Assert.Equal("7", number.GetComponentInChildren<Text>()!.Content);
        Assert.InRange(ui.SecondsUntil(() => !number.ActiveSelf), 3f, 3.2f);
    }

    [Fact]
    public void DisableTimerHidesItsObjectOneAndAFifthSecondsAfterEachShowing()
    {
        using var ui = new UiTestHost();
        var toast = ui.Element("Toast", new Vector2(200f, 50f));
        toast.AddComponent<DisableTimer>();

        Assert.InRange(ui.SecondsUntil(() => !toast.ActiveSelf), 1.18f, 1.22f);
        toast.SetActive(true);
        // One second in, the toast must still be there with about 0.2 seconds left, which proves
        // that the second showing got the full 1.2.
        ui.Host.RunSeconds(1f);
        Assert.True(toast.ActiveSelf);
        Assert.InRange(ui.SecondsUntil(() => !toast.ActiveSelf), 0.18f, 0.22f);
    }

    [Fact]
    public void DestroyTimerRemovesItsObjectUnlessItIsHiddenFirst()
    {
        using var ui = new UiTestHost();
        var effect = ui.Element("Effect", new Vector2(50f, 50f));
        var timer = effect.AddComponent<DestroyTimer>();
        ui.Host.RunSeconds(0.3f);
        // Called at 0.3 seconds, before the timer is due; the object must then outlive the whole
        // delay.
        timer.DeActivate();
        ui.Host.RunSeconds(1f);
        Assert.True(effect.IsAlive);

        effect.SetActive(true);
        // About half a second again, not the 0.2 left over from the first showing.
        Assert.InRange(ui.SecondsUntil(() => effect.IsDestroyed), 0.48f, 0.55f);
    }

    [Fact]
    public void ScreenSafeAnchorsItsPanelToTheSafeAreaAndFollowsItWhenItChanges()
    {
        using var ui = new UiTestHost();
        // The canvas has to cover the whole screen here, so that the panel does the fitting.
        ui.Canvas.FitToSafeArea = false;
        ui.Host.Runtime.SafeArea = (0f, 96f, 540f, 816f);
        var panel = ui.Element("SafePanel", Vector2.Zero);
        var safe = panel.AddComponent<ScreenSafe>();
        var rect = panel.GetComponent<RectTransform>()!;
        ui.Host.RunFrames(1);

        // The safe area counts from the top and anchors from the bottom. On a 960 high screen, 96
        // + 816 leaves 48 below, so the lower anchor is 48 / 960 = 0.05 and the upper one 1 - 96 /
        // 960 = 0.9.
        Assert.Equal(new Vector2(0f, 0.05f), rect.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.9f), rect.AnchorMax);
        AssertClose(new UiRect(0f, 96f, 540f, 816f), rect.ScreenRect);

        // Turns the screen on its side with 60 pixels cut off left and right. One frame must be
        // enough for the panel to notice.
        ui.Host.Runtime.ScreenWidth = 960;
        ui.Host.Runtime.ScreenHeight = 540;
        ui.Host.Runtime.SafeArea = (60f, 0f, 840f, 540f);
        ui.Host.RunFrames(1);
        Assert.Equal(ScreenOrientation.Landscape, safe.currentOrientation);
        AssertClose(new UiRect(60f, 0f, 840f, 540f), rect.ScreenRect);

        // A canvas that keeps to the safe area itself leaves the panel the whole canvas.
        ui.Canvas.FitToSafeArea = true;
        // The anchors are checked with no frame in between, so showing the panel must itself refit
        // it.
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        Assert.Equal(Vector2.One, rect.AnchorMax);
    }

    [Fact]
    public void LongButtonClickActsOnThePressItselfAndKeepsItFromTheGame()
    {
        using var ui = new UiTestHost();
        var start = ui.Element("StartArea", new Vector2(1080f, 1200f));
        start.AddComponent<Image>(i => i.Colour = Colour.Clear);
        var button = start.AddComponent<LongButtonClick>();
        var game = new SceneObject("Game").AddComponent<PressCounter>();
        // -1 is no frame number, so it stands for "not pressed yet".
        var pressedOnFrame = -1;
        button.Pressed += () => pressedOnFrame = Time.FrameCount;

        ui.Host.Input.PointerDown(new Vector2(270f, 480f));
        ui.Host.RunFrames(1);

        Assert.Equal(Time.FrameCount, pressedOnFrame);
        // PressCounter polls the pointer as game code would; it must not see a press that the
        // button has taken.
        Assert.Equal(0, game.Presses);
        ui.Host.Input.PointerUp();
        ui.Host.RunFrames(1);
        // One frame later the recorded number is unchanged, so the release did not raise Pressed
        // again.
        Assert.Equal(Time.FrameCount - 1, pressedOnFrame);
    }

    /// <summary>
    /// Builds the hierarchy a floating number works on: a world-space canvas with a group to fade
    /// and a text below it. FloatingNumber is added last, when those parts exist.
    /// </summary>
    private static SceneObject NewFloatingNumber(UiTestHost ui)
    {
        var number = new SceneObject("DamageNumber");
        number.Transform.Position = new Vector3(2f, 3f, 0f);
        var canvas = number.AddChild("Canvas").AddComponent<Canvas>(c => c.RenderMode = RenderMode.WorldSpace);
        canvas.RectTransform.SizeDelta = new Vector2(200f, 100f);
        canvas.SceneObject.AddComponent<CanvasGroup>();
        canvas.SceneObject.AddChild("Text").AddComponent<Text>();
        number.AddComponent<FloatingNumber>();
        return number;
    }

    /// <summary>
    /// Treats the four numbers of each rectangle as one vector, so rounding errors pass as long as
    /// they stay below 0.01 together.
    /// </summary>
    private static void AssertClose(UiRect expected, UiRect actual) =>
        Assert.True(Vector4.Distance(new Vector4(expected.X, expected.Y, expected.Width, expected.Height),
            new Vector4(actual.X, actual.Y, actual.Width, actual.Height)) < 0.01f, $"expected {expected}, got {actual}");

    private sealed class PressCounter : Component
    {
        public int Presses { get; private set; }

        protected override void Update()
        {
            // Counts frames in which the pointer went down, not how long it is held.
            if (Input.PointerWentDown) Presses++;
        }
    }
}
