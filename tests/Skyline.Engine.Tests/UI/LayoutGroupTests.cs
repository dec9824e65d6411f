/*
 * Checks where the row, column and grid layouts put their children. Container builds a 1000 x 800
 * box carrying the layout under test, Child adds elements to it, and running a frame applies the
 * layout before the CanvasRects are read. Rectangles are x, y, width, height with y upwards, so a
 * lower row has a smaller y.
 */
using System.Numerics;
using Skyline.Engine.UI;

namespace Skyline.Engine.Tests.UI;

public sealed class LayoutGroupTests
{
    /// <summary>
    /// The host is handed over still open, and the caller must dispose it. The expected positions
    /// rely on the box's lower left corner being the canvas's origin.
    /// </summary>
    private static (UiTestHost Ui, SceneObject Box) Container<T>(Action<T> configure) where T : LayoutGroup, new()
    {
        var ui = new UiTestHost();
        var box = ui.Element("Box", new Vector2(1000f, 800f));
        box.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(1000f, 800f));
        box.AddComponent(configure);
        return (ui, box);
    }

    private static RectTransform Child(UiTestHost ui, SceneObject box, string name, float width, float height) =>
        ui.Element(name, new Vector2(width, height), box).GetComponent<RectTransform>()!;

    [Theory]
    // alignment x, y -> left edge of the first child, bottom edge of the children
    [InlineData(0f, 0f, 20f, 20f)]        // bottom left, inside the padding
    [InlineData(0.5f, 0.5f, 340f, 350f)]  // centred: (960 - 320) / 2 + 20, (760 - 100) / 2 + 20
    [InlineData(1f, 1f, 660f, 680f)]      // top right
    public void ARowLinesItsChildrenUpSpacedAndAlignsTheBlock(float ax, float ay, float left, float bottom)
    {
        var (ui, box) = Container<RowLayout>(r =>
        {
            r.Spacing = 20f;
            r.Padding = UiPadding.All(20f);
            r.Alignment = new Vector2(ax, ay);
        });
        using (ui)
        {
            var a = Child(ui, box, "A", 100f, 100f);
            var b = Child(ui, box, "B", 200f, 100f);
            ui.Host.RunFrames(1);
            Assert.Equal(new UiRect(left, bottom, 100f, 100f), a.CanvasRect);
            // B starts after A's width of 100 and the spacing of 20.
            Assert.Equal(new UiRect(left + 120f, bottom, 200f, 100f), b.CanvasRect);
        }
    }

    [Fact]
    public void AColumnStacksDownFromTheTopAndClosesRanksWhenAChildHides()
    {
        var (ui, box) = Container<ColumnLayout>(c =>
        {
            c.Spacing = 10f;
            c.Alignment = new Vector2(0.5f, 1f);
        });
        using (ui)
        {
            var a = Child(ui, box, "A", 400f, 100f);
            var b = Child(ui, box, "B", 400f, 100f);
            var c = Child(ui, box, "C", 200f, 50f);
            ui.Host.RunFrames(1);
            // Stacking starts at the top, 800: A's bottom is 800 - 100 = 700, B's 700 - 10 - 100 =
            // 590, C's 590 - 10 - 50 = 530. Children are centred one by one, so the narrower C
            // starts at 400.
            Assert.Equal(new UiRect(300f, 700f, 400f, 100f), a.CanvasRect);
            Assert.Equal(new UiRect(300f, 590f, 400f, 100f), b.CanvasRect);
            Assert.Equal(new UiRect(400f, 530f, 200f, 50f), c.CanvasRect);

            b.SceneObject.SetActive(false);
            ui.Host.RunFrames(1);
            // Without B, its height and one gap go too: 700 - 10 - 50 = 640.
            Assert.Equal(new UiRect(400f, 640f, 200f, 50f), c.CanvasRect);
        }
    }

    [Fact]
    public void AGridFillsRowsLeftToRightAndSizesEveryCell()
    {
        var (ui, box) = Container<GridLayout>(g =>
        {
            g.CellSize = new Vector2(200f, 150f);
            g.Columns = 3;
            g.Spacing = 50f;
            g.RowSpacing = 25f;
            g.Alignment = new Vector2(0.5f, 1f);
        });
        using (ui)
        {
            // The children ask for 10 x 10, so a result of 200 x 150 must come from CellSize.
            var cells = Enumerable.Range(0, 4).Select(i => Child(ui, box, $"Cell {i}", 10f, 10f)).ToArray();
            ui.Host.RunFrames(1);
            // Three columns of 200 with 50 between: 700 wide, centred in 1000.
            Assert.Equal(new UiRect(150f, 650f, 200f, 150f), cells[0].CanvasRect);
            Assert.Equal(new UiRect(650f, 650f, 200f, 150f), cells[2].CanvasRect);
            // The fourth cell wraps to the second row: 650 - 25 - 150 = 475.
            Assert.Equal(new UiRect(150f, 475f, 200f, 150f), cells[3].CanvasRect);
        }
    }
}
