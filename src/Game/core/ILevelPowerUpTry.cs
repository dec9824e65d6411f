namespace Skyline.Game.Core;

/// <summary>The power-up try bubble and its prompt, which stand before the win screen once a power-up was tried.</summary>
public interface ILevelPowerUpTry
{
    bool HasTriedPowerUp { get; }

    /// <summary>Opens the prompt, which later opens the win screen; false when there is no prompt in the scene.</summary>
    bool InitialisePrompt();
}
