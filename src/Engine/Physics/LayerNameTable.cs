namespace Skyline.Engine.Physics;

/// <summary>
/// Names of the 32 collision layers, set by the game when it boots; the engine names only layer 0 "Default".
/// Masks and name look-ups used by ray casts and cameras read this table.
/// </summary>
public sealed class LayerNameTable
{
    public const string DefaultLayerName = "Default";

    private readonly string[] names = new string[LayerCollisionMatrix.LayerCount];

    public LayerNameTable()
    {
        Array.Fill(names, string.Empty);
        names[0] = DefaultLayerName;
    }

    /// <summary>Names a layer; an empty name leaves it unnamed. A name already given to another layer is refused.</summary>
    public void Set(int layer, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if ((uint)layer >= LayerCollisionMatrix.LayerCount)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
        var existing = LayerOf(name);
        if (name.Length > 0 && existing >= 0 && existing != layer)
            throw new ArgumentException($"Layer {existing} is already called '{name}'.", nameof(name));
        names[layer] = name;
    }

    /// <summary>The layer's name, or an empty string for an unnamed or unknown layer.</summary>
    public string NameOf(int layer) => (uint)layer < LayerCollisionMatrix.LayerCount ? names[layer] : string.Empty;

    /// <summary>The layer with that name, or -1.</summary>
    public int LayerOf(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(names, name);
    }

    /// <summary>A mask with a bit for each named layer; names that no layer has add nothing.</summary>
    public int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = LayerOf(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }
}
