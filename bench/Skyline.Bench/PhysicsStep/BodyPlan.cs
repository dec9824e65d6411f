using System.Numerics;

namespace Skyline.Bench.PhysicsStep;

/// <summary>
/// One body of the arena. For a box, Size is its full extents; for a sphere, Size.X is its radius; for a
/// capsule, Size.X is its radius and Size.Y its height from cap to cap.
/// </summary>
internal readonly record struct BodyPlan(ShapeKind Kind, Vector3 Position, Quaternion Rotation, Vector3 Size, float Mass);
