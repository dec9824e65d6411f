using Skyline.Engine;

namespace Skyline.Game.LevelGen;

/// <summary>The number of waves a level is designed for; levels have one, and nothing reads it yet.</summary>
public sealed class WaveCounter : Singleton<WaveCounter>
{
    public int waveCount = 1;
}
