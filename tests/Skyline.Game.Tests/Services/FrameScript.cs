using Skyline.Engine;

namespace Skyline.Game.Tests.Services;

/// <summary>Runs each step once its frame comes, for window tests that must act after the boot.</summary>
public sealed class FrameScript : Component
{
    public List<(int Frame, Action Step)> steps = new();

    protected override void Update()
    {
        foreach (var (frame, step) in steps)
            if (frame == Time.FrameCount) step();
    }
}
