namespace Skyline.Engine.Platform;

/// <summary>The haptics library's named vibrations, from the lightest to the strongest feel.</summary>
public enum HapticPreset
{
    Selection,
    LightImpact,
    SoftImpact,
    RigidImpact,
    MediumImpact,
    Success,
    HeavyImpact,
}
