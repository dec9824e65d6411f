namespace Skyline.Game.Core;

/// <summary>The flying-coins animation of the in-play overlay (coins fly from a reward to the wallet).</summary>
public interface ICoinsLerp
{
    void SpawnLerpObjects(int spawnCount);
}
