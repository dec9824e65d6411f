namespace Skyline.Engine;

/// <summary>The build's list of scenes: a name per build position.</summary>
public sealed class SceneCatalogue
{
    private readonly List<SceneDefinition> scenes = new();
    private readonly Dictionary<string, int> positions = new(StringComparer.Ordinal);

    public int Count => scenes.Count;

    public IEnumerable<string> Names => scenes.Select(s => s.Name);

    public SceneCatalogue Add(SceneDefinition scene)
    {
        if (positions.ContainsKey(scene.Name)) throw new ArgumentException($"Scene '{scene.Name}' is already in the catalogue.");
        positions[scene.Name] = scenes.Count;
        scenes.Add(scene);
        return this;
    }

    public SceneCatalogue Add(string name, Action<Scene> build) => Add(new SceneDefinition(name, build));

    /// <summary>The build position of a scene name, or -1.</summary>
    public int IndexOf(string name) => positions.TryGetValue(name, out var i) ? i : -1;

    /// <summary>The scene name at a build position, or an empty string when there is none.</summary>
    public string NameAt(int index) => index >= 0 && index < scenes.Count ? scenes[index].Name : string.Empty;

    public SceneDefinition? Get(string name) => positions.TryGetValue(name, out var i) ? scenes[i] : null;

    public SceneDefinition? Get(int index) => index >= 0 && index < scenes.Count ? scenes[index] : null;
}
