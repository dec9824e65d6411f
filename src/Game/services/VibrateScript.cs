using Skyline.Engine;
using Skyline.Engine.Platform;

namespace Skyline.Game.Services;

/// <summary>A test panel for the vibrations: each button plays its preset whatever the switch says. No shipped scene carries it: it is for a developer's panel of buttons that tries each vibration.</summary>
public sealed class VibrateScript : Component
{
    private static IHaptics? Haptics => PlatformServices.Current.Haptics;

    public void Button1() => Haptics?.Play(HapticPreset.SoftImpact);
    public void Button2() => Haptics?.Play(HapticPreset.RigidImpact);
    public void Button3() => Haptics?.Play(HapticPreset.Success);
    public void Button4() => Haptics?.Play(HapticPreset.Selection);
    public void Button5() => Haptics?.Play(HapticPreset.HeavyImpact);
    public void Button6() => Haptics?.Play(HapticPreset.LightImpact);

    public void OtherVibrationCallMethods()
    {
        // Both calls go out back to back, with no wait between them.
        Haptics?.PlayConstant(1f, 1f, 1f);
        Haptics?.PlayEmphasis(1f, 1f);
    }
}
