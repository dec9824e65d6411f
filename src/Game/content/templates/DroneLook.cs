using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Catalogue;

namespace Skyline.Game.Content.Templates;

/// <summary>The visible parts of one drone as they are built: its own materials, scaled to its size, and every renderer made.</summary>
internal sealed class DroneLook
{
    public DroneLook(SceneObject owner, SceneObject root, DroneDesign design)
    {
        Owner = owner;
        Root = root;
        Size = design.Size;
        Hull = new Material(design.Hull, "Drone hull");
        Trim = new Material(design.Trim, "Drone trim");
        Glow = new Material(design.Glow, "Drone glow") { Emission = Colour.Lerp(Colour.Black, design.Glow, 0.55f) };
        Materials.AddRange(new[] { Hull, Trim, Glow });
    }

    /// <summary>The drone itself, which carries the components that animate its parts.</summary>
    public SceneObject Owner { get; }

    public SceneObject Root { get; }
    public float Size { get; }
    public Material Hull { get; }
    public Material Trim { get; }
    public Material Glow { get; }
    public List<Material> Materials { get; } = new();
    public List<MeshRenderer> Renderers { get; } = new();

    /// <summary>The part that flashes with the drone's own material and glows as it winds up.</summary>
    public MeshRenderer? Body { get; set; }

    /// <summary>A part in the look's space, in units of the drone's size (the radius of its collider).</summary>
    public MeshRenderer Part(string name, Mesh mesh, Material material, Vector3 at, Vector3 scale, Quaternion? rotation = null) =>
        PartOn(Root, name, mesh, material, at, scale, rotation);

    public MeshRenderer PartOn(SceneObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 scale, Quaternion? rotation = null)
    {
        var part = EnemyArt.Show(parent, name, mesh, material, at * Size, scale * Size, rotation);
        Renderers.Add(part);
        return part;
    }
}
