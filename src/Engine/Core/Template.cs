using System.Numerics;

namespace Skyline.Engine;

/// <summary>A reusable object tree: a name and a function that builds the tree under a fresh root.</summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;

    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Builds a copy named "name(Clone)"; its components wake together once the whole tree exists.</summary>
    public SceneObject Instantiate(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var runtime = EngineRuntime.Require();
        using (runtime.Lifecycle.BeginBatch())
        {
            var root = new SceneObject(Name + SceneObject.CloneSuffix);
            if (parent is not null) root.Transform.SetParent(parent, false);
            build(root);
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
            return root;
        }
    }

    public override string ToString() => Name;
}
