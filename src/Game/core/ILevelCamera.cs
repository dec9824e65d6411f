namespace Skyline.Game.Core;

/// <summary>What the level's state machine asks of the level camera (its follow and confetti components).</summary>
public interface ILevelCamera
{
    void SwitchCullingMask();

    void PlayConfetti();
}
