namespace Skyline.Engine.Graphics;

/// <summary>
/// Draws a mesh at its object's transform with the lit shader. Each renderer keeps its own material, so one
/// robot can flash or turn grey alone; a figure whose parts should change together shares one
/// <see cref="SharedMaterial"/> instead.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material? own;
    private Material? shared;

    public Mesh? Mesh { get; set; }

    /// <summary>This renderer's own material. Assigning stores a copy; reading a renderer that only has a shared material makes its own copy first.</summary>
    public Material Material
    {
        get => own ??= shared is null ? new Material() : new Material(shared);
        set => own = new Material(value);
    }

    /// <summary>A material drawn as it is, so that every renderer holding it changes at once; assigning drops the renderer's own copy.</summary>
    public Material? SharedMaterial
    {
        get => own ?? shared;
        set
        {
            shared = value;
            own = null;
        }
    }

    /// <summary>The material the renderer draws with, without making a copy.</summary>
    internal Material? DrawMaterial => own ?? shared;

    /// <summary>The box around the drawn mesh in world space (a point at the object's position when there is no mesh).</summary>
    public Bounds Bounds => Mesh is null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    protected internal override void OnEnable() => GraphicsRegistry.Add(GraphicsRegistry.Of(SceneObject.Runtime).MeshRenderers, this);

    protected internal override void OnDisable() => GraphicsRegistry.Of(SceneObject.Runtime).MeshRenderers.Remove(this);
}
