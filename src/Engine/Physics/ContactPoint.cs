using System.Numerics;

namespace Skyline.Engine.Physics;

/// <summary>
/// One point where two colliders touch. The normal is a unit vector pointing away from the other collider,
/// the way this one is pushed; a negative separation is how deep the two overlap.
/// </summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation);
