using Skyline.Engine;

namespace Skyline.Game.Tests.Economy;

/// <summary>A persistent object that does each step on its frame, after everything else has moved (so a step sees
/// the frame as it will be drawn), to stage a moment for a screenshot.</summary>
internal sealed class FrameSteps : Component
{
    private (int Frame, Action Step)[] steps = [];
    private int frame;

    public static void Create(params (int Frame, Action Step)[] steps)
    {
        var obj = new SceneObject(nameof(FrameSteps));
        obj.MarkPersistent();
        obj.AddComponent<FrameSteps>(s => s.steps = steps);
    }

    protected override void LateUpdate()
    {
        frame++;
        foreach (var (at, step) in steps)
            if (at == frame) step();
    }
}
