namespace Skyline.Game.Core;

/// <summary>The level's dialogue, as the start button sees it: a waiting dialogue starts play itself when it closes.</summary>
public interface ILevelDialogue
{
    bool IsDialougeAvailable();
}
