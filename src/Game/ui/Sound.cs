using Skyline.Engine.Audio;

namespace Skyline.Game.UI;

/// <summary>One named sound of a library: its clip and the ranges its volume and pitch are drawn from on each play.</summary>
public sealed class Sound
{
    public string name = string.Empty;
    public AudioClip? clip;
    public float volumeMin = 0.42f;
    public float volumeMax = 0.74f;
    public float pitchMin = 1f;
    public float pitchMax = 1.4f;
}
