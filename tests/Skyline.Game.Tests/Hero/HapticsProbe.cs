/*
 * Stands in for the haptics the hero calls, counting taps and hits whether or not VibrationOn is
 * set.
 */
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Hero;

/// <summary>Counts the vibrations asked for.</summary>
internal sealed class HapticsProbe : IHeroHaptics
{
    public bool VibrationOn { get; set; } = true;
    public int Taps { get; private set; }
    public int Hits { get; private set; }

    public void VibrationTap() => Taps++;
    public void VibrationHit() => Hits++;
}
