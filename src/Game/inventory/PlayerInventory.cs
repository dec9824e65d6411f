using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Services;

namespace Skyline.Game.Inventory;

/// <summary>
/// Carries the selected skin and power-up from scene to scene. The names are saved; the objects are resolved
/// in the scene's catalogue whenever it starts. A power-up being tried in a level is carried too, but never
/// saved: only a real selection reaches the record.
/// </summary>
public sealed class PlayerInventory : Singleton<PlayerInventory>, ILevelInventory
{
    public string? currentSkinData;
    public string? currentPowerUpData;
    public Skin? currentSkin;
    public PowerUp? currentPowerUp;

    private string? selectedPowerUpData;

    protected override bool PersistAcrossLoads => true;

    protected override void OnSingletonAwake() => LoadData();

    /// <summary>
    /// Reloads the selection and resolves it in the scene's catalogue. A saved name the catalogue does not know
    /// (an item taken out of the game) keeps the current object rather than leaving the hero without a skin.
    /// </summary>
    public void CollectSkinsPowerUps()
    {
        LoadData();
        var catalogue = InventoryDataBase.Instance;
        if (catalogue is null) return;
        if (!string.IsNullOrEmpty(currentSkinData))
        {
            if (catalogue.ReturnSkin(currentSkinData) is { } skin) currentSkin = skin;
            else Log($"PlayerInventory: the saved skin {currentSkinData} is not in the catalogue");
        }
        if (!string.IsNullOrEmpty(currentPowerUpData))
        {
            if (catalogue.ReturnPowerUp(currentPowerUpData) is { } powerUp) currentPowerUp = powerUp;
            else Log($"PlayerInventory: the saved power-up {currentPowerUpData} is not in the catalogue");
        }
    }

    public void SetCurrentSkin(Skin skin)
    {
        currentSkin = skin;
        currentSkinData = skin.name;
        var catalogue = InventoryDataBase.Instance;
        if (catalogue is not null)
        {
            catalogue.currentSkin = skin.name;
            catalogue.SaveData();
        }
        SaveData();
    }

    public void SetCurrentPowerUp(PowerUp powerUp)
    {
        currentPowerUp = powerUp;
        currentPowerUpData = powerUp.name;
        selectedPowerUpData = powerUp.name;
        var catalogue = InventoryDataBase.Instance;
        if (catalogue is not null)
        {
            catalogue.currentPowerUp = powerUp.name;
            catalogue.SaveData();
        }
        SaveData();
    }

    /// <summary>Equips a power-up for this level only: a later save still writes the player's own selection.</summary>
    public void SetTryPowerUp(PowerUp powerUp)
    {
        currentPowerUp = powerUp;
        currentPowerUpData = powerUp.name;
    }

    public Skin? GetSkin() => currentSkin;
    public PowerUp? GetCurrentPowerUp() => currentPowerUp;

    public Skin? GetSkinFromDataBase()
    {
        if (InventoryDataBase.Instance?.ReturnCurrentSkin() is { } skin) currentSkin = skin;
        return currentSkin;
    }

    public PowerUp? GetPowerUpFromDataBase()
    {
        if (InventoryDataBase.Instance?.ReturnCurrentPowerUp() is { } powerUp) currentPowerUp = powerUp;
        return currentPowerUp;
    }

    /// <summary>A level started from its home overlay: the skin worn into it is reported.</summary>
    public void RVSkinUsedOnStart()
    {
        if (AdsManager.Instance is { } ads && currentSkin is { } skin) ads.SkinUsedOnStart(skin.name);
    }

    public void RVPowerUpUsedOnStart()
    {
        if (AdsManager.Instance is { } ads && currentPowerUp is { } powerUp) ads.PowerUpUsedOnStart(powerUp.name);
    }

    public void LoadData()
    {
        var record = SavingLoadingManager.SavingData;
        currentSkinData = record.currentSkinData;
        currentPowerUpData = record.currentPowerUpData;
        selectedPowerUpData = record.currentPowerUpData;
    }

    public void SaveData()
    {
        var record = SavingLoadingManager.SavingData;
        record.currentSkinData = currentSkinData;
        record.currentPowerUpData = selectedPowerUpData;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
