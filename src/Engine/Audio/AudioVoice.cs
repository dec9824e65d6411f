namespace Skyline.Engine.Audio;

/// <summary>
/// A backend's handle on one playing sound, so it can be stopped. The generation tells a voice that has since been
/// reused for another play apart from the one the handle was given for.
/// </summary>
public readonly record struct AudioVoice(int Clip, int Slot, int Generation)
{
    public static AudioVoice None => default;

    public bool IsNone => Generation == 0;
}
