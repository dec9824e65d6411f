/*
 * Finds the graphic under a screen point in two steps: Collect rebuilds a flat list by walking the
 * canvases, then TopAt searches it, so an answer reflects the last Collect.
 */
using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>The raycast targets of every canvas in drawing order, so the last one under a point is the top-most.</summary>
internal sealed class UiHitTester : ICanvasVisitor
{
    private readonly List<(Graphic Graphic, UiNode Node)> targets = new();

    public void Collect(IReadOnlyList<Canvas> canvases)
    {
        targets.Clear();
        for (var i = 0; i < canvases.Count; i++) CanvasWalker.Walk(canvases[i], this, visual: false);
    }

    public Graphic? TopAt(Vector2 screenPoint)
    {
        // Searches backwards because later targets lie on top; a graphic no longer alive since
        // Collect is passed over.
        for (var i = targets.Count - 1; i >= 0; i--)
            if (targets[i].Graphic.IsAlive && targets[i].Node.Contains(screenPoint)) return targets[i].Graphic;
        return null;
    }

    public void VisitNode(in UiNode node)
    {
        if (!node.BlocksRaycasts) return;
        var components = node.Object.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true, IsDestroyed: false } graphic) targets.Add((graphic, node));
    }

    /// <summary>
    /// Needs no clip stack, since UiNode.Contains tests the node's own Clip.
    /// </summary>
    public void PushClip(UiRect screenRect) { }

    public void PopClip() { }
}
