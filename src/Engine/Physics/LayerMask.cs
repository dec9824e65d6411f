namespace Skyline.Engine.Physics;

/// <summary>Layer masks built from the running engine's layer names.</summary>
public static class LayerMask
{
    public static int GetMask(params string[] layerNames) => LayerNames.Table.GetMask(layerNames);

    /// <summary>The layer with that name, or -1.</summary>
    public static int NameToLayer(string name) => LayerNames.Table.LayerOf(name);

    public static string LayerToName(int layer) => LayerNames.Table.NameOf(layer);
}
