using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Services;

namespace Skyline.Game.Inventory;

/// <summary>The home screen's skins button: a dot while a new skin waits, and the way into the inventory.</summary>
public sealed class SkinsButtonUI : Component
{
    public SceneObject? newDot;

    /// <summary>Shows the skin the hero wears.</summary>
    public Image? skinPicture;

    protected override void Start()
    {
        newDot?.SetActive(LevelLoader.Instance?.newSkinAvailable ?? false);
        if (skinPicture is not null && PlayerInventory.Instance?.currentSkin is { } skin) skinPicture.Sprite = skin.inventoryImage;
    }

    public void GoToInventory()
    {
        AnalyticsEvents.Instance?.ButtonClicked("HOME SCREEN");
        var loader = LevelLoader.Instance;
        loader?.RememberPreviousScene();
        loader?.InventoryOpen();
        SceneManager.LoadScene(SceneNames.Inventory);
    }

    public void GoToInventoryWithAds()
    {
        LevelLoader.Instance?.RememberPreviousScene();
        AdsManager.ShowInterstitialThen(() => SceneManager.LoadScene(SceneNames.Inventory));
    }
}
