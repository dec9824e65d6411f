/*
 * Checks who receives a press: a button, a scroll view or the game behind the UI. Tests build a
 * canvas on a host, simulate taps and drags in screen pixels, and count clicks on the buttons
 * against presses seen by a GamePressCounter. Most geometry rests on a 400 x 200 button in the
 * middle of the screen, with OnButton inside it and BesideButton to its left.
 */
using System.Numerics;
using Skyline.Engine.UI;

namespace Skyline.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    // At 540 x 960 the reference canvas is drawn at half size: a 400 x 200 button in the middle covers 170..370, 430..530.
    private static readonly Vector2 OnButton = new(300f, 500f);
    private static readonly Vector2 BesideButton = new(100f, 500f);

    /// <summary>
    /// Each value but Plain switches off one thing that lets the button take a press. In all of
    /// those the tap is expected to fall through to the game.
    /// </summary>
    public enum Setup
    {
        Plain,
        NotInteractable,
        GroupPassesPressesThrough,
        GroupLocked,
        DisabledComponent,
    }

    [Theory]
    [InlineData(Setup.Plain, true, 1, 0)]
    [InlineData(Setup.Plain, false, 0, 1)]
    [InlineData(Setup.NotInteractable, true, 0, 1)]
    [InlineData(Setup.GroupPassesPressesThrough, true, 0, 1)]
    [InlineData(Setup.GroupLocked, true, 0, 1)]
    [InlineData(Setup.DisabledComponent, true, 0, 1)]
    public void TapReachesTheButtonOrTheGameButNeverBoth(Setup setup, bool onButton, int clicks, int gamePresses)
    {
        using var ui = new UiTestHost();
        var game = new SceneObject("Game").AddComponent<GamePressCounter>();
        var group = ui.Canvas.SceneObject.AddChild("Group").AddComponent<CanvasGroup>();
        var button = ui.AddButton(group.SceneObject, "Button", new Vector2(400f, 200f));
        var clicked = 0;
        // Counting starts at zero per case, so the expected clicks and game presses add up to
        // exactly one tap.
        button.OnClick += () => clicked++;
        switch (setup)
        {
            case Setup.NotInteractable: button.Interactable = false; break;
            case Setup.GroupPassesPressesThrough: group.BlocksRaycasts = false; break;
            case Setup.GroupLocked: group.Interactable = false; break;
            case Setup.DisabledComponent: button.Enabled = false; break;
        }
        ui.Host.RunFrames(1);

        ui.Tap(onButton ? OnButton : BesideButton);

        Assert.Equal(clicks, clicked);
        Assert.Equal(gamePresses, game.Presses);
        // Releases must match presses, so the game is never left with a press that doesn't end.
        Assert.Equal(gamePresses, game.Releases);
    }

    [Fact]
    public void PressHeldOnAButtonIsHiddenFromTheGameUntilReleased()
    {
        using var ui = new UiTestHost();
        var game = new SceneObject("Game").AddComponent<GamePressCounter>();
        var button = ui.AddButton(ui.Canvas.SceneObject, "Button", new Vector2(400f, 200f));
        ui.Host.Input.PointerDown(OnButton);
        // Several frames pass with the pointer down, so a press leaking to the game after the
        // first frame would show in HeldFrames.
        ui.Host.RunFrames(5);

        Assert.True(button.IsPressed);
        Assert.Equal(0, game.Presses);
        Assert.Equal(0, game.HeldFrames);
    }

    [Theory]
    [InlineData(150f, 0)]
    [InlineData(200f, 1)]
    public void ClickNeedsTheReleaseOverTheButton(float releaseX, int clicks)
    {
        using var ui = new UiTestHost();
        var button = ui.AddButton(ui.Canvas.SceneObject, "Button", new Vector2(400f, 200f));
        var clicked = 0;
        button.OnClick += () => clicked++;

        // The press starts on the button in both cases. Its left edge is at 170, so a release at
        // 150 is outside and one at 200 inside.
        ui.Drag(OnButton, new Vector2(releaseX, 500f));

        Assert.Equal(clicks, clicked);
        // The pressed state ends with the release, whether or not it counted as a click.
        Assert.False(button.IsPressed);
    }

    [Theory]
    [InlineData(0, 1, "Top")]
    [InlineData(1, 0, "Bottom")]
    public void TheTopMostCanvasTakesThePress(int firstOrder, int secondOrder, string expected)
    {
        using var ui = new UiTestHost();
        var first = ui.NewCanvas("First", firstOrder);
        var second = ui.NewCanvas("Second", secondOrder);
        var clicked = new List<string>();
        // The two buttons cover the same area. In the second case the canvas made first has the
        // higher order and wins, so sorting order beats creation order.
        ui.AddButton(first.SceneObject, "Bottom", new Vector2(400f, 200f)).OnClick += () => clicked.Add("Bottom");
        ui.AddButton(second.SceneObject, "Top", new Vector2(400f, 200f)).OnClick += () => clicked.Add("Top");

        ui.Tap(OnButton);

        // Comparing the whole list also shows that the covered button got nothing.
        Assert.Equal([expected], clicked);
    }

    [Fact]
    public void LaterSiblingCoversAnEarlierOneAndAChildLabelPassesPressesToItsButton()
    {
        using var ui = new UiTestHost();
        var game = new SceneObject("Game").AddComponent<GamePressCounter>();
        var clicked = 0;
        var button = ui.AddButton(ui.Canvas.SceneObject, "Button", new Vector2(400f, 200f));
        button.OnClick += () => clicked++;
        var label = button.SceneObject.AddChild("Label").AddComponent<Text>(t => t.Content = "GO");
        // The label fills the button, so the tap lands on the text first and has to find the
        // button above it in the tree.
        label.RectTransform.Stretch();
        ui.Tap(OnButton);
        Assert.Equal(1, clicked);

        // A plain picture over the button hides it: nothing clicks, and the press is not the UI's.
        UiTestHost.AddImage(ui.Canvas.SceneObject, "Cover", new Vector2(0.5f, 0.5f), new Vector2(600f, 600f));
        ui.Tap(OnButton);
        Assert.Equal(1, clicked);
        // The count covers both taps, so it also shows that the first one, taken by the button,
        // didn't reach the game.
        Assert.Equal(1, game.Presses);
    }

    [Fact]
    public void ADragThatStartsOnAButtonInsideAScrollViewScrollsInsteadOfClicking()
    {
        using var ui = new UiTestHost();
        var view = ui.Canvas.SceneObject.AddChild("View").AddComponent<ScrollView>();
        view.Viewport.Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 600f));
        view.SceneObject.AddComponent<Image>();
        view.SceneObject.AddComponent<RectMask>();
        var content = view.SceneObject.AddChild("Content").AddComponent<RectTransform>();
        // Both x anchors are at the left edge, so the width is SizeDelta's 3000. The y anchors
        // span the viewport, so a delta of 0 keeps its height. Against a viewport of 1000 that
        // leaves 2000 to scroll.
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(3000f, 0f);
        view.Content = content;
        var clicked = 0;
        var item = ui.AddButton(content.SceneObject, "Item", new Vector2(400f, 200f));
        item.GetComponent<RectTransform>()!.Place(new Vector2(0f, 0.5f), new Vector2(400f, 200f), new Vector2(300f, 0f));
        item.OnClick += () => clicked++;
        ui.Host.RunFrames(1);
        // Read after a frame has run and before the drag, as scrolling moves the item.
        var itemCentre = item.GetComponent<RectTransform>()!.ScreenRect.Center;

        ui.Drag(itemCentre, itemCentre - new Vector2(200f, 0f));

        Assert.Equal(0, clicked);
        // 200 pixels are 400 canvas units of the 2000 the content overhangs its viewport.
        Assert.Equal(0.2f, view.NormalizedPosition.X, 3);
        // Dragging left moves the content left, so its position goes negative while the normalized
        // position rises.
        Assert.Equal(-400f, content.AnchoredPosition.X, 2);

        // The centre is read again because the item has moved. A click now shows that the drag
        // didn't leave the button or the view stuck.
        ui.Tap(item.GetComponent<RectTransform>()!.ScreenRect.Center);
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void AnErrorInAClickHandlerIsReportedAndTheUiKeepsWorking()
    {
        // Built without UiTestHost in order to set RethrowErrors to false, which sends the
        // handler's exception to the log instead of out of Tap.
        using var host = new HeadlessHost(new SceneCatalogue(), new HeadlessHostOptions { RethrowErrors = false });
        UiSystem.Install(host.Runtime);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var image = UiTestHost.AddImage(canvas.SceneObject, "Button", new Vector2(0.5f, 0.5f), new Vector2(400f, 200f));
        var button = image.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick += () =>
        {
            // Counted before the throw, so a failing click still registers. A count of 2 shows
            // that the second tap got through after the first error.
            clicks++;
            throw new InvalidOperationException("boom");
        };

        host.Tap(OnButton);
        host.Tap(OnButton);

        Assert.Equal(2, clicks);
        Assert.True(host.LogContains("boom"));
    }
}
