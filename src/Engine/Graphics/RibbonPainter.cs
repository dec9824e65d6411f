/*
 * Joins each pair of neighbouring ribbon edges with two triangles sharing the diagonal from a.Left
 * to b.Right. Ribbon.Build must have run after the last point was added, since Edges spans the
 * current count whatever the buffer holds.
 */
using Raylib_cs;

namespace Skyline.Engine.Graphics;

/// <summary>Draws a built ribbon as triangles through Raylib's batch, untextured.</summary>
internal static class RibbonPainter
{
    public static void Draw(Ribbon ribbon)
    {
        var edges = ribbon.Edges;
        // One edge alone spans no area.
        if (edges.Length < 2) return;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i + 1 < edges.Length; i++)
        {
            Rlgl.CheckRenderBatchLimit(6);
            var a = edges[i];
            var b = edges[i + 1];
            Vertex(a.Left, a.Colour);
            Vertex(b.Left, b.Colour);
            Vertex(b.Right, b.Colour);
            Vertex(a.Left, a.Colour);
            Vertex(b.Right, b.Colour);
            Vertex(a.Right, a.Colour);
        }
        Rlgl.End();
    }

    private static void Vertex(System.Numerics.Vector3 p, Colour c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // A constant coordinate suffices because the bound default texture is plain white.
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
