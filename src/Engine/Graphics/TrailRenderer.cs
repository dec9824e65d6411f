using System.Numerics;

namespace Skyline.Engine.Graphics;

/// <summary>
/// A ribbon left behind a moving object: every frame it records where its object is, and each point fades and
/// narrows as it ages until, after <see cref="Time"/> seconds, it is gone. The points are plain data, kept
/// headless too; only the window draws them.
/// </summary>
public sealed class TrailRenderer : Component
{
    private Vector3[] positions = new Vector3[32];
    private float[] times = new float[32];
    private int oldest;

    /// <summary>How long a point of the trail lasts, in game seconds.</summary>
    public float Time { get; set; } = 0.4f;
    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; }
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>While false no new points are laid; the trail already there fades out.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>How far the object must move before a new point is laid; closer moves just drag the newest point along.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    public int PointCount { get; private set; }

    /// <summary>A point of the trail, 0 the oldest.</summary>
    public Vector3 GetPoint(int index) => positions[Slot(Checked(index))];

    /// <summary>How long ago a point was laid, in game seconds.</summary>
    public float GetPointAge(int index) => Now - times[Slot(Checked(index))];

    /// <summary>Points a trail lays over its life at the usual 60 frames a second, with room to spare.</summary>
    private int ExpectedPoints => (int)MathF.Ceiling(MathF.Max(Time, 0f) * 60f * 1.25f) + 2;

    // Sized for its own length when it is made, so a pooled bullet's first long flight does not grow it mid-fight.
    protected internal override void Awake()
    {
        if (ExpectedPoints <= positions.Length) return;
        positions = new Vector3[ExpectedPoints];
        times = new float[ExpectedPoints];
    }

    public void Clear()
    {
        oldest = 0;
        PointCount = 0;
    }

    protected internal override void LateUpdate()
    {
        var now = Now;
        while (PointCount > 0 && now - times[oldest] > Time) Drop();
        if (!Emitting || Time <= 0f) return;
        var position = Transform.Position;
        if (PointCount >= 2 && Vector3.Distance(position, positions[Slot(PointCount - 2)]) < MinVertexDistance)
        {
            var newest = Slot(PointCount - 1);
            positions[newest] = position;
            times[newest] = now;
            return;
        }
        Append(position, now);
    }

    /// <summary>Lays the trail into a ribbon from its oldest point to its newest, fading and narrowing with age.</summary>
    internal void FillRibbon(Ribbon ribbon)
    {
        ribbon.Clear();
        var now = Now;
        var life = MathF.Max(Time, 1e-4f);
        for (var i = 0; i < PointCount; i++)
        {
            var slot = Slot(i);
            var age = Math.Clamp((now - times[slot]) / life, 0f, 1f);
            var width = StartWidth + (EndWidth - StartWidth) * age;
            ribbon.Add(positions[slot], width, Colour.WithAlpha((byte)MathF.Round(Colour.A * (1f - age))));
        }
    }

    private float Now => SceneObject.Runtime.FrameClock.GameTime;

    private void Append(Vector3 position, float time)
    {
        if (PointCount == positions.Length) Grow();
        var slot = Slot(PointCount);
        positions[slot] = position;
        times[slot] = time;
        PointCount++;
    }

    private void Drop()
    {
        oldest = (oldest + 1) % positions.Length;
        PointCount--;
    }

    private void Grow()
    {
        var size = positions.Length * 2;
        var p = new Vector3[size];
        var t = new float[size];
        for (var i = 0; i < PointCount; i++)
        {
            p[i] = positions[Slot(i)];
            t[i] = times[Slot(i)];
        }
        positions = p;
        times = t;
        oldest = 0;
    }

    private int Slot(int index) => (oldest + index) % positions.Length;

    private int Checked(int index) =>
        (uint)index < (uint)PointCount ? index : throw new ArgumentOutOfRangeException(nameof(index), index, $"The trail has {PointCount} points.");

    // A trail switched back on (a pooled bullet fired again) starts afresh instead of streaking from where it was.
    protected internal override void OnEnable()
    {
        Clear();
        GraphicsRegistry.Add(GraphicsRegistry.Of(SceneObject.Runtime).Trails, this);
    }

    protected internal override void OnDisable() => GraphicsRegistry.Of(SceneObject.Runtime).Trails.Remove(this);
}
