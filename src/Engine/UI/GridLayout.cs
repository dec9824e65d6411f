using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>
/// Children in cells of one size, <see cref="Columns"/> to a row, filled left to right and top to bottom;
/// <see cref="LayoutGroup.Spacing"/> between columns, <see cref="RowSpacing"/> between rows. A last row that is
/// not full lines up with the rows above.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(200f, 200f);
    public int Columns { get; set; } = 3;
    public float RowSpacing { get; set; }

    protected override void Arrange(IReadOnlyList<RectTransform> children, Vector2 inner)
    {
        var columns = Math.Max(1, Math.Min(Columns, children.Count));
        var rows = (children.Count + columns - 1) / columns;
        var width = columns * CellSize.X + (columns - 1) * Spacing;
        var height = rows * CellSize.Y + (rows - 1) * RowSpacing;
        var left = BlockStart(inner.X, width, Alignment.X);
        var top = BlockStart(inner.Y, height, Alignment.Y) + height;
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            children[i].SizeDelta = CellSize;
            PlaceCentre(children[i], new Vector2(
                left + column * (CellSize.X + Spacing) + CellSize.X / 2f,
                top - row * (CellSize.Y + RowSpacing) - CellSize.Y / 2f));
        }
    }
}
