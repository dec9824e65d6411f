using System.Numerics;
using Skyline.Engine.Physics;

namespace Skyline.Game.Hero;

/// <summary>
/// The web line on a wall as a rope: it never lets the hero get farther from the anchor than it was, and once held
/// past a swing's first moment it reels in. So a press swings the hero under the anchor and up the far side, keeping
/// its speed along the arc, instead of dragging it straight at the wall; and a hero that keeps holding climbs the line,
/// out of the street and onto the roof.
/// </summary>
public sealed class WebRope
{
    /// <summary>The rope's length now; it only ever gets shorter while it is held.</summary>
    public float Length { get; private set; }

    /// <summary>The speed, over the reel's, at which a stretched rope takes up its slack.</summary>
    private const float MaxTakeUp = 6f;

    private float heldFor;

    /// <summary>A new line, as long as the way it takes from the hero round any corner to the anchor.</summary>
    public void Attach(Vector3 hero, Vector3 pivot, float beyond)
    {
        Length = Vector3.Distance(hero, pivot) + beyond;
        heldFor = 0f;
    }

    /// <summary>How fast the rope reels in after it has been held this long: not at all at first, full speed soon after.</summary>
    public static float ReelAfter(float held) => HeroTuning.ReelSpeed * Math.Clamp((held - HeroTuning.ReelDelay) / HeroTuning.ReelRamp, 0f, 1f);

    /// <summary>
    /// Shortens the rope by a step's reel and takes away any speed that would carry the body past its length. The rope
    /// may bend round a corner: the body swings about the pivot, with what lies beyond it counted in the length. A hero
    /// standing on the street has nowhere to swing down to, so its rope reels at full speed at once rather than drag it
    /// along the road.
    /// </summary>
    public void Hold(Rigidbody body, Vector3 pivot, float beyond, bool onTheStreet, float step)
    {
        if (!(step > 0f)) return;
        var away = body.Position - pivot;
        var distance = away.Length();
        if (distance < 1e-4f) return;
        heldFor += step;
        if (onTheStreet) heldFor = MathF.Max(heldFor, HeroTuning.ReelDelay + HeroTuning.ReelRamp);
        Length = MathF.Max(HeroTuning.ShortestRope, MathF.Min(Length - ReelAfter(heldFor) * step, distance + beyond));
        var outward = away / distance;
        var velocity = body.Velocity;
        var radial = Vector3.Dot(velocity, outward);
        // Stretched far past its length (the hero knocked or put somewhere), the rope gathers it in at a walk rather
        // than yanking it through a wall in one step.
        var allowed = MathF.Max((MathF.Max(Length - beyond, 0f) - distance) / step, -HeroTuning.ReelSpeed - MaxTakeUp);
        if (radial > allowed) body.Velocity = velocity + (allowed - radial) * outward;
    }
}
