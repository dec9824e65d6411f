namespace Skyline.Game.Hero;

/// <summary>The vibrations the hero plays; the haptics manager implements it, and a scene without one plays none.</summary>
public interface IHeroHaptics
{
    /// <summary>The player's vibration switch; the camera's jolts on blows follow it too.</summary>
    bool VibrationOn { get; }

    void VibrationTap();
    void VibrationHit();
}
