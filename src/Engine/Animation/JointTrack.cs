using System.Numerics;

namespace Skyline.Engine.Animation;

/// <summary>The keyed rotations of one joint within a clip, in time order.</summary>
internal sealed class JointTrack
{
    private readonly List<float> times = new();
    private readonly List<Quaternion> rotations = new();

    public void Add(float time, Quaternion rotation)
    {
        times.Add(time);
        rotations.Add(rotation);
    }

    /// <param name="loopLength">The clip's length when it loops (the last key eases back to the first); negative when it does not.</param>
    public Quaternion Sample(float time, float loopLength)
    {
        var last = times.Count - 1;
        if (time <= times[0] && loopLength < 0f) return rotations[0];
        for (var i = 0; i < last; i++)
        {
            if (time < times[i] || time > times[i + 1]) continue;
            return Ease(rotations[i], rotations[i + 1], (time - times[i]) / MathF.Max(times[i + 1] - times[i], 1e-6f));
        }
        if (loopLength < 0f || last == 0) return rotations[last];
        // Between the last key and the first one of the next turn.
        var span = loopLength - times[last] + times[0];
        var into = time >= times[last] ? time - times[last] : time + loopLength - times[last];
        return Ease(rotations[last], rotations[0], span > 1e-6f ? into / span : 1f);
    }

    private static Quaternion Ease(Quaternion from, Quaternion to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return Quaternion.Slerp(from, to, t * t * (3f - 2f * t));
    }
}
