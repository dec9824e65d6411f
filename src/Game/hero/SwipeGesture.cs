namespace Skyline.Game.Hero;

/// <summary>
/// How a press is read by its age and travel: a quick drag of a few pixels is a swipe during a short window, a still
/// press held a moment is a tap. Both gesture readers share these numbers.
/// </summary>
public static class SwipeGesture
{
    /// <summary>A press younger than this is not read at all, so the first frames of a tap never look like a drag.</summary>
    public const float ReadAfter = 0.05f;
    public const float SwipeAfter = 0.08f;

    /// <summary>The swipe re-aims the web on every frame until the press is this old.</summary>
    public const float SwipeUntil = 0.15f;

    public const float TapAfter = 0.1f;

    /// <summary>Travel in pixels from which a press is a drag.</summary>
    public const float DragDistance = 5f;

    public static bool IsSwipe(float catchTime, float distance, bool hooked) =>
        distance >= DragDistance && !hooked && catchTime >= SwipeAfter;

    public static bool IsTap(float catchTime, float distance, bool isDragging) =>
        distance < DragDistance && catchTime >= TapAfter && !isDragging;

    /// <summary>The pointer's window position turned so that up on the screen is up in the level, as the web is aimed.</summary>
    public static System.Numerics.Vector2 ScreenUp(System.Numerics.Vector2 windowPoint) => new(windowPoint.X, -windowPoint.Y);
}
