using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>
/// Lays out a canvas from its root down and hands every active element to a visitor, with the alpha, the
/// interactable and raycast flags of the groups above it and the clip of the masks above it.
/// </summary>
internal static class CanvasWalker
{
    /// <param name="visual">Include the press scale of pressed controls (drawing) or not (hit testing, so a
    /// shrinking button does not slip out from under the finger).</param>
    public static void Walk(Canvas canvas, ICanvasVisitor visitor, bool visual)
    {
        if (!canvas.TryGetCanvasToScreen(out var canvasToScreen)) return;
        var root = canvas.RectTransform;
        Visit(new UiNode(canvas.SceneObject, canvas.RootToCanvas * canvasToScreen, canvas.Size, root.Pivot, 1f, true, true, null), visitor, visual);
    }

    private static void Visit(UiNode node, ICanvasVisitor visitor, bool visual)
    {
        var obj = node.Object;
        var alpha = node.Alpha;
        var interactable = node.Interactable;
        var blocks = node.BlocksRaycasts;
        var masked = false;
        var pressScale = 1f;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || !c.Enabled) continue;
            switch (c)
            {
                case CanvasGroup group:
                    alpha *= group.Alpha;
                    interactable &= group.Interactable;
                    blocks &= group.BlocksRaycasts;
                    break;
                case RectMask:
                    masked = true;
                    break;
                case Graphic { TintedBy: { } control } when visual:
                    pressScale = MathF.Min(pressScale, control.CurrentPressScale);
                    break;
            }
        }
        var toScreen = pressScale != 1f ? Matrix3x2.CreateScale(pressScale) * node.ToScreen : node.ToScreen;
        var here = node with { ToScreen = toScreen, Alpha = alpha, Interactable = interactable, BlocksRaycasts = blocks };
        visitor.VisitNode(here);
        var clip = here.Clip;
        if (masked)
        {
            var bounds = RectTransform.TransformedBounds(here.LocalRect, toScreen);
            clip = clip?.Intersect(bounds) ?? bounds;
            visitor.PushClip(clip.Value);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var rect = child.GetComponent<RectTransform>();
            if (rect is null)
            {
                Visit(here with { Object = child, Clip = clip }, visitor, visual);
                continue;
            }
            rect.PlaceIn(here.Size, here.Pivot, out var size, out var toParent);
            Visit(new UiNode(child, toParent * toScreen, size, rect.Pivot, alpha, interactable, blocks, clip), visitor, visual);
        }
        if (masked) visitor.PopClip();
    }
}
