using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.TestSupport;

/// <summary>A headless engine (540 x 960 unless told) with the UI installed and one screen canvas, for small UI fixtures.</summary>
public sealed class UiTestHost : IDisposable
{
    public UiTestHost(int width = 540, int height = 960)
    {
        Host = new HeadlessHost(new SceneCatalogue(), new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height });
        Ui = UiSystem.Install(Host.Runtime);
        Canvas = NewCanvas("Canvas");
    }

    public HeadlessHost Host { get; }
    public UiSystem Ui { get; }
    public Canvas Canvas { get; }

    public Canvas NewCanvas(string name, int sortingOrder = 0) =>
        new SceneObject(name).AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);

    /// <summary>An empty UI element of the given size under a parent (the canvas unless told).</summary>
    public SceneObject Element(string name, Vector2 size, SceneObject? parent = null)
    {
        var obj = (parent ?? Canvas.SceneObject).AddChild(name);
        obj.AddComponent<RectTransform>(r => r.SizeDelta = size);
        return obj;
    }

    /// <summary>An image under a parent, pinned to one point of it.</summary>
    public static Image AddImage(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var image = parent.AddChild(name).AddComponent<Image>();
        image.RectTransform.Place(anchor, size, offset);
        return image;
    }

    /// <summary>A button of the given size in canvas units centred on a point of the canvas.</summary>
    public Button AddButton(SceneObject parent, string name, Vector2 size, Vector2 offset = default)
    {
        var image = AddImage(parent, name, new Vector2(0.5f, 0.5f), size, offset);
        return image.SceneObject.AddComponent<Button>();
    }

    public void Tap(Vector2 screenPoint) => Host.Tap(screenPoint);

    /// <summary>Presses, moves in steps to the end point, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Host.Input.PointerDown(from);
        Host.RunFrames(1);
        for (var i = 1; i <= steps; i++)
        {
            Host.Input.PointerMove(Vector2.Lerp(from, to, (float)i / steps));
            Host.RunFrames(1);
        }
        Host.Input.PointerUp();
        Host.RunFrames(1);
    }

    /// <summary>Runs frames until the condition holds; the seconds it took, or infinity past the limit.</summary>
    public float SecondsUntil(Func<bool> condition, float limit = 10f) => Host.SecondsUntil(condition, limit);

    public void Dispose() => Host.Dispose();
}
