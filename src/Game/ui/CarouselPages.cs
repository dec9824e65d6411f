using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.UI;

/// <summary>
/// Lays a carousel's pages side by side, each as wide and tall as the window it is seen through, so the carousel
/// shows one whole page at a time on any screen width.
/// </summary>
public sealed class CarouselPages : Component
{
    public RectTransform? viewport;

    protected override void Start() => Arrange();

    protected override void LateUpdate() => Arrange();

    public void Arrange()
    {
        if (viewport is null || GetComponent<RectTransform>() is not { } content) return;
        var size = viewport.Size;
        var count = Transform.ChildCount;
        content.SizeDelta = new Vector2(size.X * count, 0f);
        for (var i = 0; i < count; i++)
        {
            if (Transform.GetChild(i).SceneObject.GetComponent<RectTransform>() is not { } page) continue;
            page.AnchorMin = new Vector2(0f, 0.5f);
            page.AnchorMax = new Vector2(0f, 0.5f);
            page.Pivot = new Vector2(0.5f, 0.5f);
            page.SizeDelta = size;
            page.AnchoredPosition = new Vector2(size.X * (i + 0.5f), 0f);
        }
    }
}
