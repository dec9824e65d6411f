using System.Numerics;

namespace Skyline.Engine.Animation;

/// <summary>A still pose of a jointed figure: local rotations of named joints; a joint it does not name keeps its rest rotation.</summary>
public sealed class Pose
{
    private readonly Dictionary<string, Quaternion> rotations = new(StringComparer.Ordinal);

    public IEnumerable<string> Joints => rotations.Keys;

    /// <summary>Turns a joint by Euler angles in degrees from the figure's parts as built (the rest pose is zero).</summary>
    public Pose Set(string joint, Vector3 eulerDegrees) => Set(joint, EulerDegrees.ToQuaternion(eulerDegrees));

    public Pose Set(string joint, Quaternion rotation)
    {
        rotations[joint] = Quaternion.Normalize(rotation);
        return this;
    }

    public bool TryGet(string joint, out Quaternion rotation) => rotations.TryGetValue(joint, out rotation);
}
