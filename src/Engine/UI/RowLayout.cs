/*
 * Walks the children in list order and hands each one's centre to PlaceCentre, taking sizes from
 * SizeDelta, which equals the real size only while a child's anchors coincide.
 */
using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>Children side by side, first on the left, <see cref="LayoutGroup.Spacing"/> apart.</summary>
public sealed class RowLayout : LayoutGroup
{
    protected override void Arrange(IReadOnlyList<RectTransform> children, Vector2 inner)
    {
        var width = Spacing * (children.Count - 1);
        foreach (var child in children) width += child.SizeDelta.X;
        var x = BlockStart(inner.X, width, Alignment.X);
        foreach (var child in children)
        {
            var size = child.SizeDelta;
            PlaceCentre(child, new Vector2(x + size.X / 2f, BlockStart(inner.Y, size.Y, Alignment.Y) + size.Y / 2f));
            // Widths 100 and 50 with spacing 10 put the centres 50 and 135 units after the row's
            // start.
            x += size.X + Spacing;
        }
    }
}
