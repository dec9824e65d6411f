namespace Skyline.Game.Content.Catalogue;

/// <summary>The loudness each family of effects is brought to, in the clip, before a play's own volume.</summary>
public static class SoundKinds
{
    /// <summary>The short-term loudness of a family in dBFS.</summary>
    public static float LoudnessDecibels(SoundKind kind) => kind switch
    {
        SoundKind.Hit => -8f,
        SoundKind.Shot => -11f,
        SoundKind.Reward => -11f,
        SoundKind.Distant => -21f,
        _ => -13f,
    };

    public static float Loudness(SoundKind kind) => MathF.Pow(10f, LoudnessDecibels(kind) / 20f);
}
