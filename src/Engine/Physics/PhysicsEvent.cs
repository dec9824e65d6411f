using System.Numerics;

namespace Skyline.Engine.Physics;

/// <summary>
/// One callback to deliver: to the components of <see cref="Self"/>'s object and of the object of the body it
/// belonged to when the event arose. Contact points live in the queue's shared buffer.
/// </summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind,
    Collider Self,
    SceneObject BodyOwner,
    Collider Other,
    Vector3 RelativeVelocity,
    int FirstContact,
    int ContactCount,
    bool FlipNormals);
