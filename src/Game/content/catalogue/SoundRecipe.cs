using Skyline.Engine.Audio;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Catalogue;

/// <summary>How one game sound is made, the family it is levelled with, and how much each play may vary in volume and pitch.</summary>
public sealed record SoundRecipe(string Name, Func<AudioClip> Make, SoundKind Kind, float VolumeMin, float VolumeMax, float PitchMin, float PitchMax)
{
    /// <summary>The clip as the game plays it: made, then brought to its family's loudness.</summary>
    public AudioClip Render() => Loudness.Level(Make(), SoundKinds.Loudness(Kind));

    public Sound ToSound(AudioClip clip) => new()
    {
        name = Name,
        clip = clip,
        volumeMin = VolumeMin,
        volumeMax = VolumeMax,
        pitchMin = PitchMin,
        pitchMax = PitchMax,
    };
}
