using System.Numerics;

namespace Skyline.Engine.Graphics;

/// <summary>
/// A thick line through a list of points, drawn as a strip that always faces the camera so it reads clearly
/// from any angle (the web line). The width runs from <see cref="StartWidth"/> at the first point to
/// <see cref="EndWidth"/> at the last; an optional darker outline makes it stand out against a bright sky.
/// </summary>
public sealed class LineRenderer : Component
{
    private Vector3[] positions = new Vector3[2];
    private int count = 2;

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>A border drawn behind the line; clear (the default) draws none.</summary>
    public Colour OutlineColour { get; set; } = Colour.Clear;

    /// <summary>How far the outline reaches beyond each side of the line, in world units.</summary>
    public float OutlineWidth { get; set; } = 0.03f;

    /// <summary>Points are world positions; when false they are local to the object and follow it.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public int PositionCount
    {
        get => count;
        set
        {
            var n = Math.Max(0, value);
            if (n > positions.Length) Array.Resize(ref positions, Math.Max(n, positions.Length * 2));
            for (var i = count; i < n; i++) positions[i] = Vector3.Zero;
            count = n;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return positions[index];
    }

    /// <summary>The world position of a point, whichever space the points are kept in.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    /// <summary>Lays the line into a ribbon, widened on each side by <paramref name="extra"/> and in one colour.</summary>
    internal void FillRibbon(Ribbon ribbon, float extra, Colour colour)
    {
        ribbon.Clear();
        var last = Math.Max(1, count - 1);
        for (var i = 0; i < count; i++)
        {
            var width = StartWidth + (EndWidth - StartWidth) * i / last;
            ribbon.Add(GetWorldPosition(i), width + 2f * extra, colour);
        }
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {count} points.");
    }

    protected internal override void OnEnable() => GraphicsRegistry.Add(GraphicsRegistry.Of(SceneObject.Runtime).Lines, this);

    protected internal override void OnDisable() => GraphicsRegistry.Of(SceneObject.Runtime).Lines.Remove(this);
}
