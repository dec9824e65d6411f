using Skyline.Game.Core;

namespace Skyline.Game.Services;

/// <summary>The level's view of the progression analytics.</summary>
public sealed class LevelAnalytics : ILevelAnalytics
{
    public void LevelStart() => AnalyticsEvents.Instance?.LevelStart();
}
