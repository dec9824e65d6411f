using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.UI;

/// <summary>
/// Marks a piece of the in-play overlay along the top of the window (the world strip, the level number, the pause
/// button, the keys and the coins): the fight is framed below the lowest of them while they show.
/// </summary>
public sealed class HudEdge : Component
{
    private RectTransform? rect;

    public RectTransform? Rect => rect ??= GetComponent<RectTransform>();
}
