namespace Skyline.Engine.Physics;

/// <summary>Base of the collider shapes attached to scene objects.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
