using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>
/// Places the active children of its element instead of leaving each to be placed by hand. The children keep
/// their sizes (a grid gives them its cell size) and form one block inside the padding; <see cref="Alignment"/>
/// puts that block in the free space, (0, 0) at the bottom left, (0.5, 1) at the top centre. Children that
/// switch on or off close ranks on the next frame.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> placed = new();
    private RectTransform? rectTransform;

    public UiPadding Padding { get; set; }
    public float Spacing { get; set; }
    public Vector2 Alignment { get; set; } = new(0.5f, 0.5f);

    public RectTransform RectTransform => rectTransform ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    protected internal override void Start() => Arrange();

    protected internal override void LateUpdate() => Arrange();

    /// <summary>Places the children now (layouts also do it every frame).</summary>
    public void Arrange()
    {
        placed.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } rect) placed.Add(rect);
        }
        if (placed.Count == 0) return;
        var size = RectTransform.Size;
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        Arrange(placed, inner);
    }

    /// <summary>Places the children in a box of the given inner size whose bottom left is (0, 0).</summary>
    protected abstract void Arrange(IReadOnlyList<RectTransform> children, Vector2 inner);

    /// <summary>Puts a child's centre at a point measured from the bottom left of the inner box.</summary>
    protected void PlaceCentre(RectTransform child, Vector2 centre)
    {
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.Zero;
        child.Pivot = new Vector2(0.5f, 0.5f);
        child.AnchoredPosition = centre + new Vector2(Padding.Left, Padding.Bottom);
    }

    /// <summary>Where a block of the given length starts along an axis with free space, by the alignment on that axis.</summary>
    protected static float BlockStart(float free, float block, float alignment) => (free - block) * alignment;
}
