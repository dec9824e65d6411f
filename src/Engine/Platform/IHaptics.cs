namespace Skyline.Engine.Platform;

/// <summary>The haptics library: presets, a constant vibration and a short emphasis.</summary>
public interface IHaptics
{
    void Play(HapticPreset preset);
    void PlayConstant(float amplitude, float frequency, float duration);
    void PlayEmphasis(float amplitude, float frequency);
}
