namespace Skyline.Engine.Physics;

/// <summary>The running engine's table of layer names (see <see cref="LayerNameTable"/>).</summary>
public static class LayerNames
{
    public static LayerNameTable Table => Physics.World.Layers;

    public static void Set(int layer, string name) => Table.Set(layer, name);
}
