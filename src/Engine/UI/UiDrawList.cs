/*
 * Walks the canvases as their visitor and records each graphic that would show, with its final
 * colour and clipped screen bounds, in a list held only while Collect runs.
 */
namespace Skyline.Engine.UI;

/// <summary>Lists what a paint pass draws, in its order, without drawing: what a player sees, for checks of a screen.</summary>
internal sealed class UiDrawList : ICanvasVisitor
{
    private List<DrawnGraphic>? into;

    public void Collect(IReadOnlyList<Canvas> canvases, List<DrawnGraphic> target)
    {
        into = target;
        target.Clear();
        for (var i = 0; i < canvases.Count; i++) CanvasWalker.Walk(canvases[i], this, visual: true);
        into = null;
    }

    public void VisitNode(in UiNode node)
    {
        if (into is null || node.Alpha <= 0f) return;
        var components = node.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true, IsDestroyed: false } graphic) continue;
            var colour = graphic.TintedBy is { } control ? ColourMath.Multiply(graphic.Colour, control.CurrentTint) : graphic.Colour;
            colour = ColourMath.ScaleAlpha(colour, node.Alpha);
            // Tested after the control's tint and the node's alpha are applied, so a graphic made
            // transparent by either is left out.
            if (colour.A == 0 || graphic is Text { Content.Length: 0 }) continue;
            var bounds = RectTransform.TransformedBounds(node.LocalRect, node.ToScreen);
            if (node.Clip is { } clip) bounds = bounds.Intersect(clip);
            // Intersect gives zero size when the two don't meet: x 0 to 10 against a clip of 20 to
            // 30 yields width 0.
            if (bounds.Width <= 0f || bounds.Height <= 0f) continue;
            into.Add(new DrawnGraphic(graphic, bounds, colour));
        }
    }

    /// <summary>
    /// Needs no clip stack, as VisitNode reads the clip from the node.
    /// </summary>
    public void PushClip(UiRect screenRect) { }

    public void PopClip() { }
}
