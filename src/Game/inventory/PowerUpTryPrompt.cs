using System.Collections;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.Services;

namespace Skyline.Game.Inventory;

/// <summary>
/// Stands before the win screen when a power-up was tried in the level: the card, its price and the claim button
/// appear one after another, and only later the way to let it go. Claiming it for a video keeps it, selects it and
/// has the effects tab open after the win screen.
/// </summary>
public sealed class PowerUpTryPrompt : Singleton<PowerUpTryPrompt>
{
    public const float RevealStep = 0.4f;
    public const float LoseItDelay = 1.5f;

    public Image? powerUpImage;
    public Text? powerUpName;
    public SceneObject? loseItButtonGO;
    public PowerUp? displayedPowerUp;
    public SceneObject? powerUpPanel;
    public SceneObject? showCard;
    public SceneObject? showPrice;
    public SceneObject? showClaimButton;

    private readonly WaitForSeconds stepWait = new(RevealStep);
    private readonly WaitForSeconds loseItWait = new(LoseItDelay);

    public void InitialisePrompt()
    {
        displayedPowerUp = PowerUpTryBubble.Instance?.loadedPowerUp;
        if (displayedPowerUp is { } powerUp)
        {
            if (powerUpImage is not null) powerUpImage.Sprite = powerUp.displayImage;
            if (powerUpName is not null) powerUpName.Content = powerUp.powerName.ToUpperInvariant();
        }
        Hide(showCard);
        Hide(showPrice);
        Hide(showClaimButton);
        Hide(loseItButtonGO);
        powerUpPanel?.SetActive(true);
        StartRoutine(Reveal());
    }

    private IEnumerator Reveal()
    {
        yield return stepWait;
        showCard?.SetActive(true);
        yield return stepWait;
        showPrice?.SetActive(true);
        yield return stepWait;
        showClaimButton?.SetActive(true);
        yield return loseItWait;
        loseItButtonGO?.SetActive(true);
    }

    public void ClaimPowerUpBTN()
    {
        if (!AdsManager.RequestRewardedVideo(KeepPowerUp)) NoAdsTextPrompt.Instance?.PlayAdsTextPropmt();
    }

    /// <summary>The video's reward: the tried power-up is the player's own and worn from now on.</summary>
    private void KeepPowerUp()
    {
        if (displayedPowerUp is { } powerUp)
        {
            InventoryDataBase.Instance?.UnlockPowerUp(powerUp.name);
            PlayerInventory.Instance?.SetCurrentPowerUp(powerUp);
            LevelLoader.Instance?.ShowPowerUpInventory();
        }
        ContinueToWin();
    }

    public void LoseItBTN() => ContinueToWin();

    public void ContinueToWin()
    {
        GameStateManager.Instance?.OpenWinScreen();
        Hide(powerUpPanel);
    }

    private static void Hide(SceneObject? obj) => obj?.SetActive(false);
}
