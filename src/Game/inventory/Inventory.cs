using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Inventory;

/// <summary>
/// The inventory's tab controller: the skins tab with its three pages and the effects tab, which header is lit,
/// the side padding of the slot rows for the screen's shape, and the two events every slot refreshes on.
/// </summary>
public sealed class Inventory : Singleton<Inventory>
{
    public const int TabletPadding = 280;
    public const int PhonePadding = 170;
    public const int LargePhonePadding = 180;

    public Image? skinsTab;
    public Image? abilitiesTab;
    public SceneObject? skinsSrollView;
    public SceneObject? abilitiesSrollView;
    public SceneObject? rewardButtons;
    public swipe? skinSwipe;
    public swipe? powerUpsSwipe;
    public InventoryAdsButtons? adsButtons;
    public bool isSkins = true;
    public bool isPowerUps;
    public int tabletScaling = TabletPadding;
    public int phoneScaling = PhonePadding;
    public int phoneScalingLarge = LargePhonePadding;
    public List<GridLayout> horizontalLayoutGroup = new();
    public List<GridLayout> horizontalLayoutGroupEffects = new();

    public Colour activeTabColour = new(255, 148, 28);
    public Colour idleTabColour = new(70, 56, 120);

    /// <summary>A skin selection changed: every skin slot looks again whether it is the selected one.</summary>
    public event Action? switchSkins;

    /// <summary>A power-up selection changed.</summary>
    public event Action? switchPowerUps;

    /// <summary>The padding last applied to the slot rows.</summary>
    public int Padding { get; private set; }

    protected override void Start()
    {
        if (IsDuplicate) return;
        AdjustLayoutPadding(PaddingFor(ScreenAspectRatio()));
        ShowTab(isPowerUps);
    }

    /// <summary>Tall phones get a little more room at the sides than ordinary ones; squarer tablets get the most.</summary>
    public int PaddingFor(float ratio)
    {
        var padding = Padding;
        if (ratio <= 1.7f) padding = phoneScaling;
        if (ratio <= 1.5f) padding = tabletScaling;
        if (ratio > 1.7f) padding = phoneScalingLarge;
        return padding;
    }

    public float ScreenAspectRatio() => Screen.Width <= 0 ? 0f : (float)Screen.Height / Screen.Width;

    public void AdjustLayoutPadding(int padding)
    {
        Padding = padding;
        foreach (var row in horizontalLayoutGroup) Pad(row, padding);
        foreach (var row in horizontalLayoutGroupEffects) Pad(row, padding);
    }

    private static void Pad(GridLayout row, int padding) => row.Padding = row.Padding with { Left = padding, Right = padding };

    public void ShowSkinsTab()
    {
        AnalyticsEvents.Instance?.ButtonClicked("Skins Tab");
        AudioLibraryGame.Instance?.PlaySound("ButtonClick");
        ShowTab(powerUps: false);
    }

    public void ShowAbilitiesTab()
    {
        AnalyticsEvents.Instance?.ButtonClicked("Effects Tab");
        AudioLibraryGame.Instance?.PlaySound("ButtonClick");
        ShowTab(powerUps: true);
    }

    private void ShowTab(bool powerUps)
    {
        if (skinsTab is not null) skinsTab.Colour = powerUps ? idleTabColour : activeTabColour;
        if (abilitiesTab is not null) abilitiesTab.Colour = powerUps ? activeTabColour : idleTabColour;
        skinsSrollView?.SetActive(!powerUps);
        abilitiesSrollView?.SetActive(powerUps);
        isSkins = !powerUps;
        isPowerUps = powerUps;
        var page = powerUps ? powerUpsSwipe?.btnNumber : skinSwipe?.btnNumber;
        adsButtons?.UpdatePriceButton(page ?? 0);
    }

    public void SwitchSkins() => switchSkins?.Invoke();

    public void SwitchPowerUps() => switchPowerUps?.Invoke();
}
