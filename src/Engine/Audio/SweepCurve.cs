namespace Skyline.Engine.Audio;

/// <summary>How a sweep moves from its first value to its last.</summary>
public enum SweepCurve
{
    /// <summary>Equal steps of value per second.</summary>
    Linear,

    /// <summary>Equal ratios per second, which the ear hears as an even glide in pitch.</summary>
    Exponential,
}
