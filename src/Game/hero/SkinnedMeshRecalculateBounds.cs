using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Hero;

/// <summary>Keeps the box around a posed figure: the union of its parts' drawn bounds, recomputed on request.</summary>
public sealed class SkinnedMeshRecalculateBounds : Component
{
    private readonly List<MeshRenderer> parts = new();

    public Bounds bounds;

    public void RecaculateBounds()
    {
        SceneObject.GetComponentsInChildren(parts);
        if (parts.Count == 0) return;
        var box = parts[0].Bounds;
        for (var i = 1; i < parts.Count; i++)
        {
            var b = parts[i].Bounds;
            box = box.Encapsulate(b.Min).Encapsulate(b.Max);
        }
        bounds = box;
    }
}
