namespace Skyline.Game.Core;

/// <summary>What the level's state machine asks of the hero; the hero's components implement it.</summary>
public interface ILevelHero
{
    /// <summary>The body becomes dynamic and play begins for the hero.</summary>
    void InitialisePlayer();

    /// <summary>Fires the "JumpUp" trigger on the hero's animator.</summary>
    void JumpUp();

    /// <summary>The hero stops acting at the end of a level.</summary>
    void GameFinished();

    /// <summary>Hides the hero's health bar.</summary>
    void DisableHealthBar();
}
