using Skyline.Engine;

namespace Skyline.Game.Hero;

/// <summary>
/// The fight stands still for a moment when a blow lands, so the blow reads: game time holds for a few frames of
/// real time while the time scale (a slow motion's, say) is left as it was and runs on afterwards. A flurry of blows
/// gets one stop and then a breather, so quick combinations never freeze into lag; the last enemy's fall always gets
/// the longer stop.
/// </summary>
public static class HitStop
{
    public const float PunchSeconds = 0.06f;
    public const float FinalSeconds = 0.1f;

    /// <summary>Real seconds after a stop before another blow may stop the fight again.</summary>
    public const float Breather = 0.25f;

    /// <summary>Holds the fight for a blow; false when a stop is running or has just ended.</summary>
    public static bool Punch()
    {
        if (Time.Held || Time.UnscaledTime < Time.HeldUntil + Breather) return false;
        Time.Hold(PunchSeconds);
        return true;
    }

    /// <summary>The last enemy goes down: the longest stop, taking over one that is running.</summary>
    public static void Final() => Time.Hold(FinalSeconds);
}
