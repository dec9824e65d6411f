using System.Numerics;

namespace Skyline.Engine.Physics;

/// <summary>The angular drive of a joint as its component describes it.</summary>
internal readonly record struct JointDriveSettings(float Spring, float Damper, float MaximumForce, Quaternion TargetRotation);
