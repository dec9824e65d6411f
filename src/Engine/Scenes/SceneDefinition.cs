namespace Skyline.Engine;

/// <summary>
/// One scene of the catalogue: a build function that creates its objects and, optionally, a preparation that
/// a background load runs over several frames (reporting progress from 0 to 1) before the build.
/// </summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action<Scene> build, Func<IEnumerable<float>>? prepare = null)
    {
        Name = name;
        Build = build;
        Prepare = prepare;
    }

    public string Name { get; }
    public Action<Scene> Build { get; }
    public Func<IEnumerable<float>>? Prepare { get; }
}
