/*
 * Drives sliders, a scrollbar and a scroll view through UiTestHost, with taps, drags and direct
 * value changes, and checks both the values and where the moving parts are drawn. Pointer
 * positions and screen rectangles are in window pixels with y down, while element sizes are given
 * in canvas units. NewSlider builds the slider that the first two tests share: a track with a fill
 * and a handle, running up to 10.
 */
using System.Numerics;
using Skyline.Engine.UI;

namespace Skyline.Engine.Tests.UI;

public sealed class ControlTests
{
    [Theory]
    [InlineData(UiDirection.LeftToRight, 0.75f, 0.5f, 0.75f)]
    [InlineData(UiDirection.RightToLeft, 0.75f, 0.5f, 0.25f)]
    [InlineData(UiDirection.BottomToTop, 0.5f, 0.1f, 0.9f)]
    [InlineData(UiDirection.TopToBottom, 0.5f, 0.1f, 0.1f)]
    public void PressingASliderSetsTheValueUnderThePointerAndItsFillFollows(UiDirection direction, float across, float down, float expected)
    {
        using var ui = new UiTestHost();
        var (slider, fill, handle) = NewSlider(ui, direction);
        var changes = new List<float>();
        slider.OnValueChanged += changes.Add;
        var rect = slider.GetComponent<RectTransform>()!.ScreenRect;

        // Screen y runs downwards, so a press 0.1 down a BottomToTop slider is 0.9 of the way up
        // and gives 9 of 10.
        ui.Tap(new Vector2(rect.X + rect.Width * across, rect.Y + rect.Height * down));

        Assert.Equal(expected * 10f, slider.Value, 3);
        // Press and release together must give a single notification.
        Assert.Equal([slider.Value], changes);
        var fillRect = fill.ScreenRect;
        var handleCentre = handle.ScreenRect.Center;
        switch (direction)
        {
            case UiDirection.LeftToRight:
                Assert.Equal(rect.X + rect.Width * across, fillRect.XMax, 2);
                Assert.Equal(fillRect.XMax, handleCentre.X, 2);
                break;
            // This fill grows upwards, so its moving edge is the top one, which is Y on the
            // screen.
            case UiDirection.BottomToTop:
                Assert.Equal(rect.Y + rect.Height * down, fillRect.Y, 2);
                Assert.Equal(fillRect.Y, handleCentre.Y, 2);
                break;
        }
    }

    [Fact]
    public void SliderClampsRoundsAndKeepsQuietWhenToldTo()
    {
        using var ui = new UiTestHost();
        var (slider, _, _) = NewSlider(ui, UiDirection.LeftToRight);
        var changes = new List<float>();
        slider.OnValueChanged += changes.Add;

        // 14 is clamped to 10 and 3.6 rounds to 4, each with a notification. The silent set to 2
        // gives none, and neither does setting 2 again, because the value doesn't change.
        slider.Value = 14f;
        slider.WholeNumbers = true;
        slider.Value = 3.6f;
        slider.SetValueWithoutNotify(2f);
        slider.Value = 2f;

        Assert.Equal([10f, 4f], changes);
        Assert.Equal(0.2f, slider.NormalizedValue, 4);
    }

    [Fact]
    public void DraggingAScrollbarMovesItsValueByTheDistanceOverItsFreeTravel()
    {
        using var ui = new UiTestHost();
        var bar = UiTestHost.AddImage(ui.Canvas.SceneObject, "Bar", new Vector2(0.5f, 0.5f), new Vector2(1000f, 40f));
        var handle = UiTestHost.AddImage(bar.SceneObject, "Handle", new Vector2(0.5f, 0.5f), Vector2.Zero);
        var scrollbar = bar.SceneObject.AddComponent<Scrollbar>(s =>
        {
            s.HandleRect = handle.RectTransform;
            s.Size = 0.2f;
        });

        // 100 pixels are 200 canvas units of the 800 the handle can travel.
        ui.Drag(new Vector2(200f, 480f), new Vector2(300f, 480f));
        Assert.Equal(0.25f, scrollbar.Value, 3);
        // The handle's left anchor is the value times the free share, 0.25 * (1 - 0.2) = 0.2, and
        // its right anchor is Size further on.
        Assert.Equal(new Vector2(0.2f, 0f), handle.RectTransform.AnchorMin);
        Assert.Equal(new Vector2(0.4f, 1f), handle.RectTransform.AnchorMax);

        // 600 pixels are 1200 units, more than the travel that is left, so the value stops at 1.
        ui.Drag(new Vector2(300f, 480f), new Vector2(900f, 480f));
        Assert.Equal(1f, scrollbar.Value);
    }

    [Fact]
    public void ScrollViewShowsTheEndsOfItsContentAtPositionsZeroAndOneAndFollowsItsScrollbar()
    {
        using var ui = new UiTestHost(1080, 1920);
        var view = ui.Canvas.SceneObject.AddChild("View").AddComponent<ScrollView>(v => v.Vertical = true);
        view.Viewport.Place(new Vector2(0.5f, 0.5f), new Vector2(800f, 600f));
        var content = view.SceneObject.AddChild("Content").AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(2400f, 1000f));
        view.Content = content;
        var bar = ui.Canvas.SceneObject.AddChild("Bar").AddComponent<Scrollbar>();
        view.HorizontalScrollbar = bar;
        var viewRect = view.Viewport.ScreenRect;

        // On the vertical axis 1 is the top and 0 the bottom, so (0, 1) lines up the top left
        // corners.
        view.NormalizedPosition = new Vector2(0f, 1f);
        Assert.Equal(viewRect.X, content.ScreenRect.X, 2);
        Assert.Equal(viewRect.Y, content.ScreenRect.Y, 2);

        bar.Value = 1f;
        ui.Host.RunFrames(1);
        Assert.Equal(viewRect.XMax, content.ScreenRect.XMax, 2);

        // The link works both ways: the position set here moves the bar to 0.5. Half of the 2400 -
        // 800 = 1600 hidden units lies on each side, so the centres meet.
        view.NormalizedPosition = new Vector2(0.5f, 0f);
        Assert.Equal(0.5f, bar.Value);
        Assert.Equal(viewRect.Center.X, content.ScreenRect.Center.X, 2);
        Assert.Equal(viewRect.YMax, content.ScreenRect.YMax, 2);
    }

    private static (Slider Slider, RectTransform Fill, RectTransform Handle) NewSlider(UiTestHost ui, UiDirection direction)
    {
        var track = UiTestHost.AddImage(ui.Canvas.SceneObject, "Track", new Vector2(0.5f, 0.5f), new Vector2(800f, 400f));
        var fill = UiTestHost.AddImage(track.SceneObject, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero).RectTransform;
        var handle = UiTestHost.AddImage(track.SceneObject, "Handle", new Vector2(0.5f, 0.5f), new Vector2(40f, 40f)).RectTransform;
        handle.Pivot = new Vector2(0.5f, 0.5f);
        fill.Pivot = new Vector2(0.5f, 0.5f);
        var slider = track.SceneObject.AddComponent<Slider>(s =>
        {
            s.Direction = direction;
            s.FillRect = fill;
            s.HandleRect = handle;
            // The lower end is left at its default, which the tests take as 0.
            s.MaxValue = 10f;
        });
        return (slider, fill, handle);
    }
}
