namespace Skyline.Engine.Animation;

/// <summary>
/// Poses at points in time. Each joint eases from one key that names it to the next; a looping clip eases from
/// its last key back to its first over the rest of its length.
/// </summary>
public sealed class AnimationClip
{
    private readonly Dictionary<string, JointTrack> tracks = new(StringComparer.Ordinal);

    public AnimationClip(string name, float length, bool loop, params (float Time, Pose Pose)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A clip needs at least one pose.", nameof(keys));
        Name = name;
        Length = MathF.Max(length, keys.Max(k => k.Time));
        Loop = loop;
        foreach (var (time, pose) in keys.OrderBy(k => k.Time))
        {
            foreach (var joint in pose.Joints)
            {
                if (!tracks.TryGetValue(joint, out var track)) tracks[joint] = track = new JointTrack();
                pose.TryGet(joint, out var rotation);
                track.Add(time, rotation);
            }
        }
    }

    /// <summary>A clip that holds one pose.</summary>
    public static AnimationClip Still(string name, Pose pose) => new(name, 0f, false, (0f, pose));

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    public IEnumerable<string> Joints => tracks.Keys;

    /// <summary>The joint's rotation at a time of the clip; false when the clip does not move that joint.</summary>
    public bool TrySample(string joint, float time, out System.Numerics.Quaternion rotation)
    {
        if (!tracks.TryGetValue(joint, out var track))
        {
            rotation = System.Numerics.Quaternion.Identity;
            return false;
        }
        rotation = track.Sample(Loop && Length > 0f ? Wrap(time) : time, Loop ? Length : -1f);
        return true;
    }

    private float Wrap(float time)
    {
        var t = time % Length;
        return t < 0f ? t + Length : t;
    }
}
