namespace Skyline.Game.Core;

/// <summary>The boss fight of a boss level; it opens the win screen itself after its closing dialogue.</summary>
public interface ILevelBoss
{
    /// <summary>Places the world's boss on the level's boss point.</summary>
    void SpawnBoss(System.Numerics.Vector3 position);

    void StartBossFight();

    void EndBossFight();
}
