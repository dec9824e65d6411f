namespace Skyline.Game.Core;

/// <summary>What a level and its screens ask of the advert manager.</summary>
public interface ILevelAdverts
{
    /// <summary>Reports that a level started (the banner and interstitial rules count levels).</summary>
    void LevelStart(int levelTextNumber);

    /// <summary>Whether an interstitial may interrupt play now: allowed in play, its timer ready and one loaded.</summary>
    bool InterstitialDueInPlay();

    void ShowInterstitial();

    /// <summary>
    /// Shows an interstitial when one is loaded and its timer is ready and runs <paramref name="continuation"/> once
    /// it closes; false, with nothing shown and the continuation not kept, when none may be shown.
    /// </summary>
    bool TryShowInterstitial(Action continuation);

    /// <summary>The lose screen is about to reload the level: the replay is counted, and an interstitial may show
    /// over the reload (which never waits for it).</summary>
    void LevelRestart() { }
}
