namespace Skyline.Engine.Tests.Core;

/// <summary>
/// A headless engine over a catalogue of small scenes a test fills in, with one shared list of recorded
/// callbacks. Scene "Empty" holds nothing; the others run the builder the test gives them.
/// </summary>
internal sealed class EngineFixture : IDisposable
{
    public const string Empty = "Empty";

    public EngineFixture(float frameDelta = 1f / 60f, bool rethrowErrors = true, params (string Name, Action<Scene> Build)[] scenes)
    {
        var catalogue = new SceneCatalogue().Add(Empty, _ => { });
        foreach (var (name, build) in scenes) catalogue.Add(name, build);
        Host = new HeadlessHost(catalogue, new HeadlessHostOptions { FrameDelta = frameDelta, RethrowErrors = rethrowErrors });
    }

    public HeadlessHost Host { get; }

    public EngineRuntime Runtime => Host.Runtime;

    public List<string> Calls { get; } = new();

    public Recorder Record(string name, bool recordFrames = false, SceneObject? parent = null)
    {
        var obj = parent is null ? new SceneObject(name) : parent.AddChild(name);
        return obj.AddComponent<Recorder>(r =>
        {
            r.Calls = Calls;
            r.RecordFrames = recordFrames;
        });
    }

    public RoutineRunner Runner(string name = "Runner") => new SceneObject(name).AddComponent<RoutineRunner>();

    public void Dispose() => Host.Dispose();
}
