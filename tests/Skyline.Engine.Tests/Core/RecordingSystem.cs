namespace Skyline.Engine.Tests.Core;

/// <summary>A plugged-in system that writes each hook of the frame it is called at.</summary>
internal sealed class RecordingSystem : IEngineSystem
{
    private readonly List<string> calls;

    public RecordingSystem(List<string> calls) => this.calls = calls;

    public void AfterInput() => calls.Add("system.AfterInput");
    public void FixedStep(float step) => calls.Add("system.FixedStep");
    public void AfterUpdate() => calls.Add("system.AfterUpdate");
    public void AfterLateUpdate() => calls.Add("system.AfterLateUpdate");
    public void Render() => calls.Add("system.Render");
    public void EndFrame() => calls.Add("system.EndFrame");
}
