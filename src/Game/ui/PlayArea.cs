using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Services;

namespace Skyline.Game.UI;

/// <summary>
/// The part of the window where the fight is shown, in window pixels from the top left: from the lowest edge of the
/// overlay along the top (its <see cref="HudEdge"/> pieces that show) down to the top of the advert banner (or the
/// window's foot while no banner shows). The camera frames the fight in it, the target markers count a thing outside
/// it as off screen, and tests read it from here. Outside a level it is the whole window.
/// </summary>
public sealed class PlayArea : Singleton<PlayArea>
{
    private readonly List<HudEdge> edges = new();
    private UiRect measured;
    private int measuredFrame = -1;
    private Vector2 measuredWindow;

    public static UiRect Window => new(0f, 0f, Screen.Width, Screen.Height);

    /// <summary>The level's play area now, or the whole window where there is none.</summary>
    public static UiRect Current => Instance is { IsAlive: true } area ? area.Measure() : Window;

    protected override void Start()
    {
        if (IsDuplicate) return;
        SceneObject.FindObjectsOfType(edges, includeInactive: true);
    }

    /// <summary>Measured once a frame: every marker, bar and hidden thing asks, and the overlay's layout does not change within one.</summary>
    public UiRect Measure()
    {
        var window = new Vector2(Screen.Width, Screen.Height);
        if (measuredFrame == Time.FrameCount && measuredWindow == window) return measured;
        measuredFrame = Time.FrameCount;
        measuredWindow = window;
        measured = MeasureNow();
        return measured;
    }

    private UiRect MeasureNow()
    {
        var top = 0f;
        foreach (var edge in edges)
            if (edge.IsActiveAndEnabled && edge.Rect is { } rect) top = MathF.Max(top, rect.ScreenRect.YMax);
        var bottom = MathF.Min(Screen.Height, AdOverlay.Instance?.BannerTop ?? Screen.Height);
        top = MathF.Min(top, bottom - 1f);
        return new UiRect(0f, top, Screen.Width, bottom - top);
    }
}
