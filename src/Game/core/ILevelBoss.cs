namespace Skyline.Game.Core;

/// <summary>The boss fight of a boss level; it opens the win screen itself after its closing dialogue.</summary>
public interface ILevelBoss
{
    void StartBossFight();

    void EndBossFight();
}
