using System.Numerics;
using Skyline.Engine.Graphics;

namespace Skyline.Engine.UI;

/// <summary>A coloured rectangle or a sprite, optionally with rounded corners and shown in part by a fill.</summary>
public sealed class Image : Graphic
{
    private const int MaxPiecePoints = 64;
    private readonly ImageMesh mesh = new();
    private MeshKey builtFor;
    private bool built;
    private float fillAmount = 1f;

    /// <summary>The picture to show; null draws a plain rectangle in <see cref="Graphic.Colour"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Corner radius in canvas units (0 for square corners).</summary>
    public float CornerRadius { get; set; }

    public FillMethod FillMethod { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where the fill starts: see <see cref="UI.FillMethod"/> for what each number means.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Direction of a radial fill as seen on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Shrinks the drawn rectangle to the sprite's proportions, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The visible shape for a rectangle of the given size and pivot, in the element's units.</summary>
    public ImageMesh GetMesh(Vector2 size, Vector2 pivot)
    {
        var rect = DrawnRect(RectTransform.LocalRect(size, pivot));
        var key = new MeshKey(rect, CornerRadius, FillMethod, fillAmount, FillOrigin, FillClockwise);
        if (!built || key != builtFor)
        {
            ImageGeometry.Build(rect, CornerRadius, FillMethod, fillAmount, FillOrigin, FillClockwise, mesh);
            builtFor = key;
            built = true;
        }
        return mesh;
    }

    internal override void Paint(IUiPainter painter, in UiNode node, Colour colour)
    {
        var shape = GetMesh(node.Size, node.Pivot);
        var rect = builtFor.Rect;
        Span<Vector2> points = stackalloc Vector2[MaxPiecePoints];
        Span<Vector2> uvs = stackalloc Vector2[MaxPiecePoints];
        for (var i = 0; i < shape.PieceCount; i++)
        {
            var piece = shape.Piece(i);
            var n = Math.Min(piece.Length, MaxPiecePoints);
            for (var j = 0; j < n; j++)
            {
                var p = piece[j];
                points[j] = Vector2.Transform(p, node.ToScreen);
                uvs[j] = new Vector2((p.X - rect.X) / rect.Width, 1f - (p.Y - rect.Y) / rect.Height);
            }
            painter.FillPolygon(points[..n], uvs[..n], Sprite, colour);
        }
    }

    private UiRect DrawnRect(UiRect rect)
    {
        if (!PreserveAspect || Sprite is null || rect.Width <= 0f || rect.Height <= 0f) return rect;
        var aspect = (float)Sprite.Width / Sprite.Height;
        var width = MathF.Min(rect.Width, rect.Height * aspect);
        var height = width / aspect;
        return new UiRect(rect.Center.X - width * 0.5f, rect.Center.Y - height * 0.5f, width, height);
    }

    private readonly record struct MeshKey(UiRect Rect, float Radius, FillMethod Method, float Amount, int Origin, bool Clockwise);
}
