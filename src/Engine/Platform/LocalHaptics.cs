namespace Skyline.Engine.Platform;

/// <summary>
/// Vibration on the desktop: every pulse is recorded (tests read <see cref="Played"/>) and announced through
/// <see cref="Pulsed"/>, which the camera shake turns into a small jolt of the view.
/// </summary>
public sealed class LocalHaptics : IHaptics
{
    private const int Remembered = 64;
    private readonly List<HapticPulse> played = new();

    /// <summary>Raised on the game's thread for each pulse.</summary>
    public event Action<HapticPulse>? Pulsed;

    /// <summary>The latest pulses, oldest first (only the last few dozen are kept).</summary>
    public IReadOnlyList<HapticPulse> Played => played;

    public void Play(HapticPreset preset) => Emit(new HapticPulse(preset, Strength(preset), Duration(preset)));

    public void PlayConstant(float amplitude, float frequency, float duration) =>
        Emit(new HapticPulse(null, Math.Clamp(amplitude, 0f, 1f) * 0.6f, Math.Clamp(duration, 0f, 2f)));

    public void PlayEmphasis(float amplitude, float frequency) =>
        Emit(new HapticPulse(null, Math.Clamp(amplitude, 0f, 1f), 0.12f));

    public static float Strength(HapticPreset preset) => preset switch
    {
        HapticPreset.Selection => 0.15f,
        HapticPreset.LightImpact => 0.25f,
        HapticPreset.SoftImpact => 0.3f,
        HapticPreset.RigidImpact => 0.4f,
        HapticPreset.MediumImpact => 0.55f,
        HapticPreset.Success => 0.75f,
        _ => 1f,
    };

    public static float Duration(HapticPreset preset) => preset switch
    {
        HapticPreset.Success => 0.2f,
        HapticPreset.HeavyImpact => 0.18f,
        _ => 0.1f,
    };

    private void Emit(HapticPulse pulse)
    {
        if (played.Count == Remembered) played.RemoveAt(0);
        played.Add(pulse);
        Pulsed?.Invoke(pulse);
    }
}
