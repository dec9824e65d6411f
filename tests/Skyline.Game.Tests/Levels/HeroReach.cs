using System.Numerics;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Hero;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Levels;

/// <summary>
/// Where the hero can get to in a layout: a flood fill over the play plane z = 0, inside the level's bounds.
///
/// The plane is cut into square cells. A cell is open when the hero's round body, centred on it, touches no
/// solid (walls, rooftops, the street). A cell is held when a web line from it can catch, within web reach, a
/// solid that rises above the body's centre less <see cref="Rise"/> (a swing carries the hero a little past
/// the highest point it pulls towards). A line sticks to the first solid it meets; the nearest point of the
/// solids that rise that high is always in sight, because a line to it crosses nothing nearer that rises as
/// high, so the line of sight needs no test of its own. From the body's place at the start the hero moves from
/// cell to neighbouring open cell: sideways or up only into held cells, where a line can carry it; down
/// always, by falling. Momentum that could carry it further is left out, so the fill errs on the short side.
///
/// tools/levels/reachability.py holds the same rule, so the generator places nothing outside it.
/// </summary>
internal sealed class HeroReach
{
    /// <summary>How far above the highest point it can catch a swing still carries the hero.</summary>
    public const double Rise = 2.0;

    private const double Cell = 0.1;

    // Cell centres sit a quarter cell off the 5 cm grid that every edge and point of a layout keeps to, so no
    // centre falls on the border of a solid or a reach, and the generator's rounding gives the same cells.
    private const double CellOffset = 0.025;

    private static readonly double BodyRadius = HeroTuning.BodyRadius;
    private static readonly double StandHeight = HeroSceneBuilder.StandHeight.Y;

    private readonly int firstColumn;
    private readonly int columns;
    private readonly int rows;
    private readonly bool[] open;
    private readonly bool[] reached;

    public HeroReach(LevelLayout layout)
    {
        var solids = layout.Walls.Concat(layout.Rooftops).Append(layout.Ground)
            .Select(b => (X0: (double)b.Min.X, X1: (double)b.Max.X, Y0: (double)b.Min.Y, Y1: (double)b.Max.Y)).ToList();
        firstColumn = (int)Math.Ceiling((layout.Bounds.Min.X - CellOffset) / Cell);
        columns = (int)Math.Floor((layout.Bounds.Max.X - CellOffset) / Cell) - firstColumn + 1;
        rows = (int)Math.Floor((layout.Bounds.Max.Y - CellOffset) / Cell) + 1;
        open = new bool[columns * rows];
        reached = new bool[columns * rows];
        Array.Fill(open, true);
        var held = new bool[columns * rows];
        foreach (var s in solids)
        {
            MarkOpen(s.X0, s.X1, s.Y0, s.Y1);
            MarkHeld(held, s.X0, s.X1, s.Y0, s.Y1);
        }
        StartCell = CellAt(layout.HeroStart.X, layout.HeroStart.Y + StandHeight);
        if (Started) Fill(held, StartCell!.Value);
    }

    /// <summary>The cell of the body's centre as the hero stands at the start; null when that is outside the level.</summary>
    private int? StartCell { get; }

    /// <summary>The body fits where the hero starts.</summary>
    public bool Started => StartCell is { } start && open[start];

    /// <summary>The hero's body can come within a fist's reach of the point.</summary>
    public bool Touches(Vector3 point) =>
        AnyReached(point.X - HeroTuning.FistReach, point.X + HeroTuning.FistReach, point.Y - HeroTuning.FistReach, point.Y + HeroTuning.FistReach,
            (x, y) => Math.Sqrt((x - point.X) * (x - point.X) + (y - point.Y) * (y - point.Y)) <= HeroTuning.FistReach);

    /// <summary>The hero can come within a fist's reach of the chest of someone standing at the point.</summary>
    public bool TouchesStanding(Vector3 point) => Touches(point + new Vector3(0f, (float)StandHeight, 0f));

    /// <summary>The hero's body can get inside the box.</summary>
    public bool Inside(LayoutBox box) => AnyReached(box.Min.X, box.Max.X, box.Min.Y, box.Max.Y);

    /// <summary>The hero can be on that side (-1 left, 1 right) of a robot standing at the point: clear of its body and within a punch.</summary>
    public bool BesideRobot(Vector3 point, int side, double robotHalfWidth, double robotHeight)
    {
        var near = robotHalfWidth + BodyRadius;
        var (a, b) = side > 0 ? (point.X + near, point.X + near + HeroTuning.FistReach) : (point.X - near - HeroTuning.FistReach, point.X - near);
        return AnyReached(a, b, point.Y + BodyRadius, point.Y + robotHeight);
    }

    private double CentreX(int i) => (firstColumn + i) * Cell + CellOffset;

    private static double CentreY(int j) => j * Cell + CellOffset;

    private int? CellAt(double x, double y)
    {
        var i = (int)Math.Round((x - CellOffset) / Cell) - firstColumn;
        var j = (int)Math.Round((y - CellOffset) / Cell);
        return i >= 0 && i < columns && j >= 0 && j < rows ? j * columns + i : null;
    }

    /// <summary>The columns whose centres lie in [a, b]; empty when lo &gt; hi.</summary>
    private (int Lo, int Hi) Columns(double a, double b) =>
        (Math.Max(0, (int)Math.Ceiling((a - CellOffset) / Cell) - firstColumn),
         Math.Min(columns - 1, (int)Math.Floor((b - CellOffset) / Cell) - firstColumn));

    private (int Lo, int Hi) Rows(double a, double b) =>
        (Math.Max(0, (int)Math.Ceiling((a - CellOffset) / Cell)), Math.Min(rows - 1, (int)Math.Floor((b - CellOffset) / Cell)));

    /// <summary>Closes the cells where the body would overlap the solid: within the body's radius of it.</summary>
    private void MarkOpen(double x0, double x1, double y0, double y1)
    {
        var (jLo, jHi) = Rows(y0 - BodyRadius, y1 + BodyRadius);
        for (var j = jLo; j <= jHi; j++)
        {
            var y = CentreY(j);
            var dy = Math.Max(Math.Max(y0 - y, y - y1), 0.0);
            if (dy >= BodyRadius) continue;
            var s = Math.Sqrt(BodyRadius * BodyRadius - dy * dy);
            var (lo, hi) = Columns(x0 - s, x1 + s);
            for (var i = lo; i <= hi; i++) open[j * columns + i] = false;
        }
    }

    /// <summary>Holds the cells from which the part of the solid rising above their centre less the rise is within web reach.</summary>
    private void MarkHeld(bool[] held, double x0, double x1, double y0, double y1)
    {
        double reach = LayoutRules.WebReach;
        for (var j = 0; j < rows; j++)
        {
            var y = CentreY(j);
            if (y1 <= y - Rise) continue;
            var dy = Math.Max(Math.Max(y0 - y, y - y1), 0.0);
            if (dy > reach) continue;
            var s = Math.Sqrt(reach * reach - dy * dy);
            var (lo, hi) = Columns(x0 - s, x1 + s);
            for (var i = lo; i <= hi; i++) held[j * columns + i] = true;
        }
    }

    private void Fill(bool[] held, int start)
    {
        var todo = new Stack<int>();
        reached[start] = true;
        todo.Push(start);
        while (todo.TryPop(out var c))
        {
            var i = c % columns;
            if (i > 0) Step(c - 1, held[c - 1]);
            if (i < columns - 1) Step(c + 1, held[c + 1]);
            if (c + columns < reached.Length) Step(c + columns, held[c + columns]);
            if (c - columns >= 0) Step(c - columns, true);
        }

        void Step(int next, bool carried)
        {
            if (!carried || !open[next] || reached[next]) return;
            reached[next] = true;
            todo.Push(next);
        }
    }

    private bool AnyReached(double x0, double x1, double y0, double y1, Func<double, double, bool>? within = null)
    {
        var (iLo, iHi) = Columns(x0, x1);
        var (jLo, jHi) = Rows(y0, y1);
        for (var j = jLo; j <= jHi; j++)
        for (var i = iLo; i <= iHi; i++)
            if (reached[j * columns + i] && (within is null || within(CentreX(i), CentreY(j)))) return true;
        return false;
    }
}
