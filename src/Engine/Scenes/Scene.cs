namespace Skyline.Engine;

/// <summary>A loaded scene: its catalogue name and build position.</summary>
public sealed class Scene
{
    public Scene(string name, int buildIndex, int handle)
    {
        Name = name;
        BuildIndex = buildIndex;
        Handle = handle;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public int Handle { get; }

    public override string ToString() => Name;
}
