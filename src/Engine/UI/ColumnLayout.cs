/*
 * Stacks children downwards from the top edge of a block whose total height is summed first.
 */
using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>Children one under another, first at the top, <see cref="LayoutGroup.Spacing"/> apart.</summary>
public sealed class ColumnLayout : LayoutGroup
{
    protected override void Arrange(IReadOnlyList<RectTransform> children, Vector2 inner)
    {
        var height = Spacing * (children.Count - 1);
        foreach (var child in children) height += child.SizeDelta.Y;
        // Y grows upwards, so the top is the block's start plus its height; heights 100 and 50
        // with spacing 10 make 160.
        var top = BlockStart(inner.Y, height, Alignment.Y) + height;
        foreach (var child in children)
        {
            var size = child.SizeDelta;
            PlaceCentre(child, new Vector2(BlockStart(inner.X, size.X, Alignment.X) + size.X / 2f, top - size.Y / 2f));
            top -= size.Y + Spacing;
        }
    }
}
