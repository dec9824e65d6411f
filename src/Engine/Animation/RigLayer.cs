namespace Skyline.Engine.Animation;

/// <summary>A pose laid over the playing clip with a weight from 0 (not at all) to 1 (entirely), such as an arm aimed at a point.</summary>
public sealed class RigLayer
{
    private float weight;

    public RigLayer(string name) => Name = name;

    public string Name { get; }

    public float Weight
    {
        get => weight;
        set => weight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The layer's pose; game code may change it every frame.</summary>
    public Pose Pose { get; } = new();
}
