using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.UI;

/// <summary>
/// Keeps a panel inside the screen's safe area (clear of notches and rounded corners) by anchoring it to the
/// safe area's share of its canvas, and again whenever the orientation or the safe area changes.
/// No shipped screen carries it: the game runs in a desktop window, which has no notch; a build for a phone would put it on each full-screen panel.
/// </summary>
public sealed class ScreenSafe : Component
{
    public RectTransform? panelSafeArea;
    public Canvas? canvas;
    public ScreenOrientation currentOrientation = ScreenOrientation.Portrait;
    public UiRect currentSafeArea;

    protected override void Awake()
    {
        panelSafeArea ??= GetComponent<RectTransform>();
        canvas ??= panelSafeArea?.Canvas;
    }

    protected override void OnEnable() => Fit();

    protected override void Update()
    {
        if (Orientation() != currentOrientation || SafeArea() != currentSafeArea) Fit();
    }

    /// <summary>
    /// Anchors from the safe area over the canvas's pixels. The safe area is measured from the top of the window
    /// and anchors from the bottom, hence the flip; a canvas that already keeps to the safe area gets the full 0..1.
    /// </summary>
    private void Fit()
    {
        var safe = SafeArea();
        currentOrientation = Orientation();
        currentSafeArea = safe;
        if (panelSafeArea is null || canvas is null) return;
        var pixels = canvas.PixelRect;
        if (pixels.Width <= 0f || pixels.Height <= 0f) return;
        panelSafeArea.AnchorMin = new Vector2((safe.X - pixels.X) / pixels.Width, (pixels.YMax - safe.YMax) / pixels.Height);
        panelSafeArea.AnchorMax = new Vector2((safe.XMax - pixels.X) / pixels.Width, (pixels.YMax - safe.Y) / pixels.Height);
    }

    private static UiRect SafeArea()
    {
        var (x, y, w, h) = Screen.SafeArea;
        return new UiRect(x, y, w, h);
    }

    private static ScreenOrientation Orientation() => Screen.IsPortrait ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;
}
