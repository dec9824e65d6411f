using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Tests.UI;

/// <summary>A headless engine at 540 x 960 with the UI installed and one screen canvas.</summary>
internal sealed class UiHost : IDisposable
{
    public UiHost()
    {
        Host = new HeadlessHost(new SceneCatalogue());
        Ui = UiSystem.Install(Host.Runtime);
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }
    public UiSystem Ui { get; }
    public Canvas Canvas { get; }

    public SceneObject Element(string name, Vector2 size, SceneObject? parent = null)
    {
        var obj = (parent ?? Canvas.SceneObject).AddChild(name);
        obj.AddComponent<RectTransform>(r => r.SizeDelta = size);
        return obj;
    }

    /// <summary>Runs frames until the condition holds; the seconds it took, or infinity.</summary>
    public float SecondsUntil(Func<bool> condition, float limit = 10f)
    {
        var frames = 0;
        while (!condition())
        {
            if (frames * Host.FrameDelta > limit) return float.PositiveInfinity;
            Host.RunFrames(1);
            frames++;
        }
        return frames * Host.FrameDelta;
    }

    public void Dispose() => Host.Dispose();
}
