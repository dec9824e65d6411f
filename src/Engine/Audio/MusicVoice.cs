namespace Skyline.Engine.Audio;

/// <summary>
/// A backend's handle on one playing piece of music, so its loudness can follow fades and it can be stopped. The
/// generation tells a slot that has since been reused apart from the one the handle was given for.
/// </summary>
public readonly record struct MusicVoice(int Slot, int Generation)
{
    public static MusicVoice None => default;

    public bool IsNone => Generation == 0;
}
