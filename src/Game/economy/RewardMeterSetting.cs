namespace Skyline.Game.Economy;

/// <summary>
/// Which fill meter this build shows after a won level. The silhouette is the default: it sits on the win screen
/// itself, so the player sees the next skin coming closer with every win without an extra screen between levels.
/// </summary>
public static class RewardMeterSetting
{
    public const WinMeter AfterWin = WinMeter.Silhouette;
}
