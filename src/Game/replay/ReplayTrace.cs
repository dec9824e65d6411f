using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Hero;

namespace Skyline.Game.Replay;

/// <summary>Writes down, at the end of every frame, the scene and where the hero is, so a replay can be held to its
/// recording frame by frame. It lasts across scenes.</summary>
public sealed class ReplayTrace : Component
{
    private readonly List<TraceFrame> frames = new();

    public List<TraceFrame> Frames => frames;

    /// <summary>The screen's size in the first frame, which a replay without the window takes on.</summary>
    public (int Width, int Height)? ScreenSize { get; private set; }

    public static ReplayTrace Begin()
    {
        var obj = new SceneObject("Replay trace");
        obj.MarkPersistent();
        return obj.AddComponent<ReplayTrace>();
    }

    protected override void LateUpdate()
    {
        ScreenSize ??= (Screen.Width, Screen.Height);
        var scene = SceneManager.ActiveScene.Name;
        Vector3? hero = ZovareduvController.Instance is { IsAlive: true } controller ? controller.Transform.Position : null;
        // Frames off the levels that change nothing are left out, so a long screen costs one row.
        if (hero is null && frames.Count > 0 && frames[^1] is { Hero: null } last && last.Scene == scene) return;
        frames.Add(new TraceFrame(Time.FrameCount, scene, hero is { } at ? [at.X, at.Y, at.Z] : null));
    }
}
