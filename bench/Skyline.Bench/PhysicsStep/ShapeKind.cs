/*
 * Decides which shape a BodyPlan becomes and how its Size is read.
 */
namespace Skyline.Bench.PhysicsStep;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
