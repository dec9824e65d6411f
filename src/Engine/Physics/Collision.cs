using System.Numerics;

namespace Skyline.Engine.Physics;

/// <summary>
/// What a collision callback receives: the other collider, its body, the contact points and how fast the two
/// met. The physics world hands the same instance to every callback of a step, so keep copies of what you
/// need after the callback returns rather than the object itself.
/// </summary>
public sealed class Collision
{
    private readonly List<ContactPoint> contacts = new();

    internal Collision() => Collider = null!;

    public Collision(Collider other, IEnumerable<ContactPoint>? contacts = null, Vector3 relativeVelocity = default)
    {
        Collider = other;
        if (contacts is not null) this.contacts.AddRange(contacts);
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; }

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's body; none when it is static.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Where the colliders touch when they meet; empty when they part.</summary>
    public IReadOnlyList<ContactPoint> Contacts => contacts;

    /// <summary>The other body's velocity minus this one's, as they were just before the step in which they met.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    internal List<ContactPoint> ContactBuffer => contacts;

    internal void Reset(Collider other, Vector3 relativeVelocity)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
        contacts.Clear();
    }
}
