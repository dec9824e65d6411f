using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;

namespace Skyline.Game.Core;

/// <summary>Keeps a screen-canvas bar over this object's place in the world, as the main camera sees it. No shipped scene carries it; a bar that should stay over a point of the world would.</summary>
public sealed class UIScript : Component
{
    public RectTransform? bar;

    protected override void Update()
    {
        if (bar is null || Camera.Main is not { } camera || bar.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is not { } area) return;
        var screen = camera.WorldToScreenPoint(Transform.Position);
        if (!area.TryScreenToLocal(new System.Numerics.Vector2(screen.X, screen.Y), out var local)) return;
        bar.AnchorMin = area.Pivot;
        bar.AnchorMax = area.Pivot;
        bar.AnchoredPosition = local;
    }
}
