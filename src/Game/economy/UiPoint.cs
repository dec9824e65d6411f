using System.Numerics;
using Skyline.Engine.UI;

namespace Skyline.Game.Economy;

/// <summary>
/// Where a UI element sits, in the units of a canvas measured from the canvas centre, so a coin parented to one
/// canvas can fly between elements of another (today's calendar entry to the level's coin counter).
/// </summary>
internal static class UiPoint
{
    public static Vector2 Of(RectTransform element, Canvas canvas)
    {
        var screen = element.ScreenRect;
        if (screen.Width <= 0f && screen.Height <= 0f) return Vector2.Zero;
        return canvas.RectTransform.TryScreenToLocal(screen.Center, out var local) ? local : Vector2.Zero;
    }
}
