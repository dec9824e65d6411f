namespace Skyline.Engine.UI;

/// <summary>A pass over a canvas in drawing order (parents before children, children in order).</summary>
internal interface ICanvasVisitor
{
    void VisitNode(in UiNode node);

    void PushClip(UiRect screenRect);

    void PopClip();
}
