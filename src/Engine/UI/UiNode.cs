using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>One element as a canvas pass reaches it: where it is on screen and what its ancestors impose.</summary>
internal readonly record struct UiNode(
    SceneObject Object,
    Matrix3x2 ToScreen,
    Vector2 Size,
    Vector2 Pivot,
    float Alpha,
    bool Interactable,
    bool BlocksRaycasts,
    UiRect? Clip)
{
    /// <summary>The element's rectangle in its own pivot-centred units.</summary>
    public UiRect LocalRect => RectTransform.LocalRect(Size, Pivot);

    public bool Contains(Vector2 screenPoint)
    {
        if (Clip is { } clip && !clip.Contains(screenPoint)) return false;
        return Matrix3x2.Invert(ToScreen, out var inverse) && LocalRect.Contains(Vector2.Transform(screenPoint, inverse));
    }
}
