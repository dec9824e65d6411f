/*
 * Runs one endless routine that eases the object's local scale between two sizes, and keeps its
 * handle so that starting again or stopping can end it.
 */
using System.Collections;
using System.Numerics;
using Skyline.Engine;

namespace Skyline.Game.UI;

/// <summary>Makes a marker breathe: it grows to <see cref="scale2"/> and shrinks to <see cref="scale1"/> until stopped.</summary>
public sealed class MarkerPulseAnimation : Component
{
    private const float LegLength = 0.7f;

    public float scale1 = 0.9f;
    public float scale2 = 1.3f;

    /// <summary>The scale the marker rests at once stopped.</summary>
    public float scale3 = 1f;

    private Routine? pulse;

    public void StartPulse()
    {
        // Two loops at once would both write the scale, so the earlier one ends first.
        StopRoutine(pulse);
        pulse = StartRoutine(Pulse());
    }

    public void StopPulse()
    {
        StopRoutine(pulse);
        pulse = null;
        Transform.LocalScale = new Vector3(scale3);
    }

    private IEnumerator Pulse()
    {
        while (true)
        {
            for (var leg = 0; leg < 2; leg++)
            {
                var goal = new Vector3(leg == 0 ? scale2 : scale1);
                var t = 0f;
                while (t <= LegLength)
                {
                    t += Time.DeltaTime;
                    var scale = Transform.LocalScale;
                    // Covers a share of the way still left from the current scale, so a leg begins
                    // wherever the last one ended, without a jump.
                    Transform.LocalScale = scale + (goal - scale) * UiEasing.Smoothstep(t);
                    yield return null;
                }
            }
        }
    }
}
