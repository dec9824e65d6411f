using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Services;

namespace Skyline.Game.Economy;

/// <summary>
/// The open-now request both chest buttons make: a rewarded video whose reward records what pays for the chest and
/// sends the player to the opening scene. Nothing is spent here; the opening scene spends it with the prize.
/// </summary>
public static class ChestOpening
{
    /// <summary>Asks for the video; false (with the no-video toast) when there is none.</summary>
    public static bool Request(Action onReward)
    {
        if (!AdsManager.RequestRewardedVideo(onReward))
        {
            NoAdsTextPrompt.Instance?.PlayAdsTextPropmt();
            return false;
        }
        AdsManager.Instance?.RV_OpenChest();
        return true;
    }

    public static void Go(ChestOpeningSource source)
    {
        SavingLoadingManager.SavingData.chestOpeningSource = (int)source;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
        SceneManager.LoadScene(SceneNames.OpeningChest);
    }
}
