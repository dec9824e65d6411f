namespace Skyline.Engine.Physics;

/// <summary>What a collision callback receives: the other collider and how the bodies met.</summary>
public sealed class Collision
{
    public Collision(Collider other) => Collider = other;

    public Collider Collider { get; }

    public SceneObject SceneObject => Collider.SceneObject;
}
