using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Hero;
using Skyline.Game.UI;

namespace Skyline.Game.Services;

/// <summary>
/// The settings screen: every switch takes effect the moment it is pressed and is saved at once. Sound (the effects)
/// and vibration are in the save record; music, gesture mode, the window and the advert switches in the preference
/// store.
/// </summary>
public sealed class SettingsScreen : Component
{
    public const string On = "ON";
    public const string Off = "OFF";

    public static readonly Colour OnColour = new(70, 200, 90);
    public static readonly Colour OffColour = new(110, 100, 140);

    public SceneObject? panel;
    public Text? soundValue;
    public Text? musicValue;
    public Text? vibrationValue;
    public Text? gesturesValue;
    public Text? fullscreenValue;
    public Text? windowValue;
    public Text? interstitialsValue;
    public Text? bannerValue;

    /// <summary>The screen this one was opened over, if any: when that goes (the pause panel resumed), this goes too.</summary>
    public SceneObject? openedOver;

    // What the switches show, so that a change made elsewhere while the screen is open (F11, the speaker) shows at once.
    private (bool Sound, bool Vibration, bool Fullscreen, (int, int) Size) shown;

    private static IWindowControl Window => EngineRuntime.Require().Window;

    protected override void Update()
    {
        if (panel is not { ActiveSelf: true }) return;
        if (openedOver is { ActiveInHierarchy: false }) panel.SetActive(false);
        else if (Truth() != shown) Refresh();
    }

    public void Open()
    {
        Click();
        panel?.SetActive(true);
        Refresh();
    }

    public void Close()
    {
        Click();
        panel?.SetActive(false);
    }

    public void ToggleSound()
    {
        if (AudioLibraryGame.Instance is { } library) library.AudioSwitch();
        else Save(s => s.sfx = !s.sfx);
        Click();
        Refresh();
    }

    /// <summary>Music on or off: heard at once (the director reads the switch every frame) and kept in the preferences.</summary>
    public void ToggleMusic()
    {
        GameSettings.Music = !GameSettings.Music;
        Click();
        Refresh();
    }

    public void ToggleVibration()
    {
        Click();
        if (HapticFeedBackManager.Instance is { } haptics) haptics.SwitchHapticFeedBack();
        else Save(s => s.hapticFeedBack = !s.hapticFeedBack);
        Refresh();
    }

    public void ToggleGestures()
    {
        Click();
        var on = !GameSettings.GestureMode;
        GameSettings.GestureMode = on;
        if (Player.Instance is { } hero) hero.swipeControls = on;
        SwipeControls.Instance?.Reset();
        Refresh();
    }

    public void ToggleFullscreen()
    {
        Click();
        var on = !Window.IsFullscreen;
        Window.SetFullscreen(on);
        GameSettings.Fullscreen = on;
        Refresh();
    }

    public void NextWindowSize()
    {
        Click();
        var size = GameSettings.NextWindowSize(GameSettings.WindowSize ?? Window.Size, Window.Monitor);
        GameSettings.WindowSize = size;
        // A size is seen in a window: choosing one leaves fullscreen.
        GameSettings.Fullscreen = false;
        Window.SetSize(size.Width, size.Height);
        Refresh();
    }

    public void ToggleInterstitials()
    {
        Click();
        var on = !GameSettings.Interstitials;
        GameSettings.Interstitials = on;
        if (AdsManager.Instance is { } ads) ads.interstitialsAllowed = on;
        Refresh();
    }

    public void ToggleBanner()
    {
        Click();
        var on = !GameSettings.Banner;
        GameSettings.Banner = on;
        AdsManager.Instance?.AllowBanner(on);
        Refresh();
    }

    public void Refresh()
    {
        shown = Truth();
        Show(soundValue, shown.Sound);
        Show(musicValue, GameSettings.Music);
        Show(vibrationValue, shown.Vibration);
        Show(gesturesValue, GameSettings.GestureMode);
        Show(fullscreenValue, shown.Fullscreen);
        Show(interstitialsValue, GameSettings.Interstitials);
        Show(bannerValue, GameSettings.Banner);
        if (windowValue is not null)
        {
            var (w, h) = shown.Size;
            windowValue.Content = w + " x " + h;
        }
    }

    private static (bool Sound, bool Vibration, bool Fullscreen, (int, int) Size) Truth()
    {
        var save = SavingLoadingManager.SavingData;
        return (AudioLibraryGame.Instance?.sfx ?? save.sfx, HapticFeedBackManager.Instance?.hapticFeedBack ?? save.hapticFeedBack,
            Window.IsFullscreen, GameSettings.WindowSize ?? Window.Size);
    }

    private static void Show(Text? value, bool on)
    {
        if (value is null) return;
        value.Content = on ? On : Off;
        if (value.Transform.Parent?.SceneObject.GetComponent<Image>() is { } face) face.Colour = on ? OnColour : OffColour;
    }

    private static void Save(Action<SavingModel> change)
    {
        change(SavingLoadingManager.SavingData);
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }

    private static void Click() => AudioLibraryUI.Instance?.PlaySound("ButtonClick");
}
