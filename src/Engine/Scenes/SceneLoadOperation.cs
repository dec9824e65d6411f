namespace Skyline.Engine;

/// <summary>A background scene load: progress runs up to 0.9 while the scene is prepared and reaches 1 once it has replaced the current one.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition scene, int buildIndex)
    {
        Scene = scene;
        BuildIndex = buildIndex;
    }

    public const float PreparedProgress = 0.9f;

    public string SceneName => Scene.Name;
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool Cancelled { get; internal set; }

    internal SceneDefinition Scene { get; }
    internal int BuildIndex { get; }
    internal IEnumerator<float>? Steps { get; set; }
    internal bool Prepared { get; set; }
}
