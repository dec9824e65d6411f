using Skyline.Engine.Audio;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Catalogue;

/// <summary>How one game sound is made and how much each play may vary in volume and pitch.</summary>
public sealed record SoundRecipe(string Name, Func<AudioClip> Render, float VolumeMin, float VolumeMax, float PitchMin, float PitchMax)
{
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
