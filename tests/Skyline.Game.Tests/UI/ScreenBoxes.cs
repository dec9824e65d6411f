/*
 * Compares the screen rectangles of each pair of named elements and fails on the first pair that
 * overlaps, leaving out pairs where one contains the other in the hierarchy.
 */
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Tests.UI;

/// <summary>Checks that named elements of a screen do not cover one another; a child may stand on its own parent.</summary>
internal static class ScreenBoxes
{
    public static void AssertApart(params string[] names)
    {
        // A name that is not found ends in a null reference error, so a renamed element cannot
        // pass unnoticed.
        var items = names.Select(n => (name: n, rect: SceneObject.Find(n)!.GetComponent<RectTransform>()!)).ToList();
        for (var i = 0; i < items.Count; i++)
        for (var j = i + 1; j < items.Count; j++)
        {
            var (a, b) = (items[i], items[j]);
            if (Within(a.rect.Transform, b.rect.Transform) || Within(b.rect.Transform, a.rect.Transform)) continue;
            var overlap = a.rect.ScreenRect.Intersect(b.rect.ScreenRect);
            // An overlap needs both width and height; boxes that merely share an edge have a zero
            // side and pass.
            Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"{a.name} {a.rect.ScreenRect} overlaps {b.name} {b.rect.ScreenRect}");
        }
    }

    /// <summary>
    /// Climbs from the child's parent, so a transform does not count as being within itself.
    /// </summary>
    private static bool Within(Transform child, Transform parent)
    {
        for (var t = child.Parent; t is not null; t = t.Parent)
            if (t == parent) return true;
        return false;
    }
}
