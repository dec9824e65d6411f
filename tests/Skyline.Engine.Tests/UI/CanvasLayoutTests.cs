/*
 * Checks where UI elements land, in canvas units and in window pixels, for different windows,
 * anchors, scales and cameras. Canvas coordinates start at the bottom left with y up, while screen
 * coordinates start at the top left with y down, so a rectangle's Y is its bottom edge in one and
 * its top edge in the other. The canvas is laid out for 1080 x 1920 units and scaled to the
 * window. Several tests read rectangles straight after changing a property, without running a
 * frame, so layout has to be up to date on demand.
 */
using System.Numerics;
using Skyline.Engine.UI;

namespace Skyline.Engine.Tests.UI;

public sealed class CanvasLayoutTests
{
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1080, 1920, 1f)]
    public void PhoneShapedWindowsShowTheSameLayoutAtTheirOwnScale(int width, int height, float scale)
    {
        using var ui = new UiTestHost(width, height);
        var panel = UiTestHost.AddImage(ui.Canvas.SceneObject, "Panel", new Vector2(0.25f, 0.75f), new Vector2(300f, 120f), new Vector2(40f, -60f));
        var badge = UiTestHost.AddImage(panel.SceneObject, "Badge", new Vector2(1f, 1f), new Vector2(80f, 80f));

        Assert.Equal(new Vector2(1080f, 1920f), ui.Canvas.Size);
        // The pivot sits on the anchor: a quarter of the width left of it and three quarters of the height below it.
        Assert.Equal(new UiRect(270f + 40f - 75f, 1440f - 60f - 90f, 300f, 120f), panel.RectTransform.CanvasRect);
        Assert.Equal(new UiRect(235f + 300f - 80f, 1290f + 120f - 80f, 80f, 80f), badge.RectTransform.CanvasRect);
        // The badge's top edge is at 1330 + 80 = 1410 canvas units, so it is 510 below the top of
        // the screen. At scale 0.5 the result is (227.5, 255, 40, 40).
        AssertRect(new UiRect(455f * scale, (1920f - 1410f) * scale, 80f * scale, 80f * scale), badge.RectTransform.ScreenRect);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(540, 1400)]
    public void EdgeAnchoredElementsStayOnTheirEdgesOfAnOddlyShapedWindow(int width, int height)
    {
        using var ui = new UiTestHost(width, height);
        var right = UiTestHost.AddImage(ui.Canvas.SceneObject, "Right", new Vector2(1f, 0.5f), new Vector2(200f, 100f));
        var top = UiTestHost.AddImage(ui.Canvas.SceneObject, "Top", new Vector2(0.5f, 1f), new Vector2(200f, 100f));
        var centre = UiTestHost.AddImage(ui.Canvas.SceneObject, "Centre", new Vector2(0.5f, 0.5f), new Vector2(1080f, 1920f));
        // The smaller ratio wins so that the whole reference area fits: 1920 x 1080 gives 0.5625
        // from the height, 540 x 1400 gives 0.5 from the width. The canvas then grows along the
        // other side, to 2800 units high in the second case, and edge anchors follow it.
        var scale = MathF.Min(width / 1080f, height / 1920f);

        Assert.Equal(width, right.RectTransform.ScreenRect.XMax, 2);
        Assert.Equal(0f, top.RectTransform.ScreenRect.Y, 2);
        // The whole reference area is still on screen, centred, at one scale.
        var whole = centre.RectTransform.ScreenRect;
        Assert.Equal(1080f * scale, whole.Width, 2);
        Assert.Equal(1920f * scale, whole.Height, 2);
        Assert.Equal(new Vector2(width / 2f, height / 2f), whole.Center);
        Assert.True(whole.X >= -0.01f && whole.XMax <= width + 0.01f && whole.Y >= -0.01f && whole.YMax <= height + 0.01f);
    }

    /// <summary>
    /// The blend is geometric, not a plain average: halfway between 1.778 and 0.5625 the factor is
    /// the square root of their product, 1, where the average would be 1.17.
    /// </summary>
    [Theory]
    [InlineData(0f, 1920f / 1080f)]
    [InlineData(1f, 1080f / 1920f)]
    [InlineData(0.5f, 1f)]
    public void MatchWidthOrHeightBlendsTheTwoScales(float match, float expected)
    {
        using var ui = new UiTestHost(1920, 1080);
        ui.Canvas.ScaleMode = CanvasScaleMode.MatchWidthOrHeight;
        ui.Canvas.MatchWidthOrHeight = match;

        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void ScreenCanvasKeepsOutOfTheNotch()
    {
        using var ui = new UiTestHost();
        // The safe area is x, y, width and height in pixels from the top left, so its lower edge
        // is at 60 + 860 = 920.
        ui.Host.Runtime.SafeArea = (0f, 60f, 540f, 860f);
        var top = UiTestHost.AddImage(ui.Canvas.SceneObject, "Top", new Vector2(0.5f, 1f), new Vector2(200f, 100f));
        var bottom = UiTestHost.AddImage(ui.Canvas.SceneObject, "Bottom", new Vector2(0.5f, 0f), new Vector2(200f, 100f));

        Assert.Equal(new UiRect(0f, 60f, 540f, 860f), ui.Canvas.PixelRect);
        Assert.Equal(60f, top.RectTransform.ScreenRect.Y, 3);
        Assert.Equal(920f, bottom.RectTransform.ScreenRect.YMax, 3);

        ui.Canvas.FitToSafeArea = false;
        Assert.Equal(0f, top.RectTransform.ScreenRect.Y, 3);
    }

    /// <summary>
    /// Size is the parent's size times the anchor span, plus the size delta; the pivot then sits at
    /// its own fraction of the span, moved by the position. In the last row the width is 0.4 * 1000
    /// = 400 and the height 500 - 100 = 400; the pivot, at the top left, is at (205, 500), so the
    /// rectangle starts at y = 100.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Placements => new()
    {
        // anchor min, anchor max, pivot, anchored position, size delta -> rect in a 1000 x 500 parent at (0, 0)
        { new(0f, 0f), new(0f, 0f), new(0f, 0f), new(10f, 20f), new(100f, 50f), new UiRect(10f, 20f, 100f, 50f) },
        { new(1f, 1f), new(1f, 1f), new(1f, 1f), new(-10f, -20f), new(100f, 50f), new UiRect(890f, 430f, 100f, 50f) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 0f), new(100f, 50f), new UiRect(450f, 225f, 100f, 50f) },
        { new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new(0f, 0f), new(-40f, -20f), new UiRect(20f, 10f, 960f, 480f) },
        { new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, 30f), new(-100f, 80f), new UiRect(50f, 30f, 900f, 80f) },
        { new(0.2f, 0f), new(0.6f, 1f), new(0f, 1f), new(5f, 0f), new(0f, -100f), new UiRect(205f, 100f, 400f, 400f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotAndSizeDeltaPlaceAChildInItsParent(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, UiRect expected)
    {
        using var ui = new UiTestHost();
        // With its anchor and pivot at zero the parent starts at the canvas origin, so the child's
        // canvas rectangle equals its rectangle in the parent.
        var parent = UiTestHost.AddImage(ui.Canvas.SceneObject, "Parent", Vector2.Zero, new Vector2(1000f, 500f));
        var child = parent.SceneObject.AddChild("Child").AddComponent<RectTransform>(r =>
        {
            r.AnchorMin = anchorMin;
            r.AnchorMax = anchorMax;
            r.Pivot = pivot;
            r.AnchoredPosition = position;
            r.SizeDelta = sizeDelta;
        });

        Assert.Equal(expected, child.CanvasRect);
        Assert.Equal(expected.Size, child.Size);
    }

    [Fact]
    public void ScaleAndRotationOfAParentCarryItsChildrenAroundItsPivot()
    {
        using var ui = new UiTestHost(1080, 1920);
        var panel = UiTestHost.AddImage(ui.Canvas.SceneObject, "Panel", new Vector2(0.5f, 0.5f), new Vector2(400f, 200f));
        var corner = UiTestHost.AddImage(panel.SceneObject, "Corner", new Vector2(1f, 1f), new Vector2(40f, 40f));
        corner.RectTransform.Pivot = new Vector2(1f, 1f);

        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        Assert.Equal(new UiRect(440f, 910f, 200f, 100f), panel.RectTransform.ScreenRect);
        Assert.Equal(new UiRect(620f, 910f, 20f, 20f), corner.RectTransform.ScreenRect);

        panel.Transform.LocalScale = Vector3.One;
        panel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var turned = corner.RectTransform.ScreenRect;
        // A quarter turn anticlockwise takes the top-right corner to the top left, 100 up and 200 left of the centre.
        Assert.Equal(440f, turned.X, 2);
        // The corner's offset from the centre turns from (200, 100) to (-100, 200) with y up,
        // which puts it at 540 - 100 = 440 and 960 - 200 = 760.
        Assert.Equal(760f, turned.Y, 2);
        Assert.True(corner.RectTransform.ContainsScreenPoint(new Vector2(450f, 770f)));
        Assert.False(corner.RectTransform.ContainsScreenPoint(new Vector2(730f, 770f)));
    }

    [Fact]
    public void WorldCanvasFollowsItsCameraAndVanishesBehindIt()
    {
        using var ui = new UiTestHost();
        var depth = 10f;
        // One world unit is 20 pixels around (270, 480), with y flipped, and z is the depth in
        // front of the camera. The lambda captures depth itself, so setting it to -1 later puts
        // the canvas behind.
        ui.Ui.WorldProjector = new DelegateScreenProjector(p => new Vector3(270f + p.X * 20f, 480f - p.Y * 20f, depth - p.Z));
        var world = new SceneObject("HealthBar").AddComponent<Canvas>(c => c.RenderMode = RenderMode.WorldSpace);
        world.RectTransform.SizeDelta = new Vector2(200f, 40f);
        world.Transform.Position = new Vector3(2f, 3f, 0f);
        world.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var bar = UiTestHost.AddImage(world.SceneObject, "Bar", new Vector2(0f, 0.5f), new Vector2(100f, 40f));
        bar.RectTransform.Pivot = new Vector2(0f, 0.5f);
        var button = bar.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick += () => clicks++;

        // The canvas is 2 x 0.4 world units around (2, 3): 40 x 8 pixels around (310, 420); the bar is its left half.
        AssertRect(new UiRect(290f, 416f, 20f, 8f), bar.RectTransform.ScreenRect);
        ui.Tap(new Vector2(300f, 420f));
        Assert.Equal(1, clicks);

        depth = -1f;
        ui.Tap(new Vector2(300f, 420f));
        Assert.Equal(1, clicks);
        Assert.Equal(default, bar.RectTransform.ScreenRect);
    }

    private static void AssertRect(UiRect expected, UiRect actual)
    {
        // Scaled and projected values can pick up float error, so they are compared within 0.01
        // instead of exactly.
        var close = MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f;
        Assert.True(close, $"expected {expected}, got {actual}");
    }
}
