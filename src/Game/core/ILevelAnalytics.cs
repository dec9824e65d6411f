namespace Skyline.Game.Core;

/// <summary>What a level reports to analytics.</summary>
public interface ILevelAnalytics
{
    void LevelStart();
}
