namespace Skyline.Engine.Platform;

/// <summary>One vibration as played: its preset (null for a constant or emphasis call), strength 0..1 and length in seconds.</summary>
public readonly record struct HapticPulse(HapticPreset? Preset, float Strength, float Duration);
