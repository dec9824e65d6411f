using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Services;

/// <summary>
/// Reports a result screen's opening: a win to the first analytics service only, a loss to both. The result
/// screens get one from <see cref="LevelServicesPlug"/> until they report for themselves.
/// </summary>
public sealed class ResultScreenAnalytics : Component
{
    public bool win;

    protected override void OnEnable()
    {
        var level = PersistentWorldData.Instance?.levelTextNumber ?? 0;
        if (win)
        {
            AdsManager.Instance?.LevelWin(level);
            return;
        }
        AdsManager.Instance?.LevelFail(level);
        AnalyticsEvents.Instance?.LevelFailed();
    }
}
