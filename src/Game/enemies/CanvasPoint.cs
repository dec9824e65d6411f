using System.Numerics;
using Skyline.Engine.UI;

namespace Skyline.Game.Enemies;

/// <summary>Where a window pixel (from the top left) falls on a screen canvas, in canvas units from its bottom left.</summary>
public static class CanvasPoint
{
    public static Vector2 FromScreen(Canvas canvas, Vector2 pixel)
    {
        var rect = canvas.PixelRect;
        var scale = canvas.ScaleFactor;
        return new Vector2((pixel.X - rect.X) / scale, (rect.YMax - pixel.Y) / scale);
    }

    /// <summary>The window pixel (from the top left) of a canvas point in canvas units from its bottom left.</summary>
    public static Vector2 ToScreen(Canvas canvas, Vector2 canvasPoint)
    {
        var rect = canvas.PixelRect;
        var scale = canvas.ScaleFactor;
        return new Vector2(rect.X + canvasPoint.X * scale, rect.YMax - canvasPoint.Y * scale);
    }

    /// <summary>Puts a marker or bar whose anchor is the canvas's bottom left at a canvas point.</summary>
    public static void Place(RectTransform rect, Vector2 canvasPoint)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = canvasPoint;
    }
}
