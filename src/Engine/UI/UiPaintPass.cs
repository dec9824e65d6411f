/*
 * Walks the canvases in the order given and has each visible graphic paint itself; the painter is
 * kept in a field for the walk, so the visitor callbacks, clips included, reach it.
 */
namespace Skyline.Engine.UI;

/// <summary>Draws every graphic of a canvas with its control's tint and its groups' alpha.</summary>
internal sealed class UiPaintPass : ICanvasVisitor
{
    private IUiPainter? painter;

    public void Paint(IReadOnlyList<Canvas> canvases, IUiPainter target)
    {
        painter = target;
        for (var i = 0; i < canvases.Count; i++) CanvasWalker.Walk(canvases[i], this, visual: true);
        painter = null;
    }

    public void VisitNode(in UiNode node)
    {
        if (painter is null || node.Alpha <= 0f) return;
        var components = node.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true, IsDestroyed: false } graphic) continue;
            var colour = graphic.TintedBy is { } control ? ColourMath.Multiply(graphic.Colour, control.CurrentTint) : graphic.Colour;
            colour = ColourMath.ScaleAlpha(colour, node.Alpha);
            // Tested after scaling because a graphic's own colour or its control's tint can be
            // transparent even when the node's alpha is above zero.
            if (colour.A == 0) continue;
            graphic.Paint(painter, node, colour);
        }
    }

    public void PushClip(UiRect screenRect) => painter?.PushClip(screenRect);

    public void PopClip() => painter?.PopClip();
}
