namespace Skyline.Game.Hero;

/// <summary>The vibrations the hero plays; the haptics manager implements it, and a scene without one plays none.</summary>
public interface IHeroHaptics
{
    void VibrationTap();
    void VibrationHit();
}
