using Skyline.Game.Core;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Economy;

/// <summary>The opening scene's continue: a won skin is shown in the inventory at its rarity's page; after coins the
/// next level follows.</summary>
public sealed class ContinueButton : Skyline.Engine.Component
{
    public ChestPrizeSelection? chestPrizeSelection;

    private bool pressed;

    public void ContinueNow()
    {
        if (pressed) return;
        pressed = true;
        AudioLibraryGame.Instance?.PlaySound("ButtonContinue");
        AdsManager.ShowInterstitialThen(LoadNextLevel);
    }

    public void LoadNextLevel()
    {
        if (chestPrizeSelection is { isSkinReward: true, skin: { } skin }) InventoryTab.Open(skin.rarity);
        else Skyline.Engine.SceneManager.LoadScene(BetweenLevels.Next(SceneNames.OpeningChest, RouteState.Now(RewardMeterSetting.AfterWin)).To);
    }
}
