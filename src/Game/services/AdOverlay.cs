using System.Globalization;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Engine.UI;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Core;
using Skyline.Game.Inventory;

namespace Skyline.Game.Services;

/// <summary>
/// Draws the ad network's adverts over the game: a house advert for one of the game's worlds, full screen, with
/// its countdown and a close control (a video closed early pays nothing; a card can be skipped after a moment),
/// and the banner strip along the bottom. While a full-screen advert shows, it takes every press and game time
/// stands still, as a phone pauses the game under an advert.
/// </summary>
public sealed class AdOverlay : Singleton<AdOverlay>
{
    /// <summary>The close control's words: a video not yet watched to its end, a watched one, an interstitial that can be skipped.</summary>
    public const string CloseLabel = "X";
    public const string CollectLabel = "COLLECT";
    public const string SkipLabel = "SKIP";

    private const float ScrollSpeed = 70f;
    private const float SwingPeriod = 2.4f;
    private const float SwingDegrees = 22f;

    public SceneObject? fullScreen;
    public Image? sky;
    public Image? skylineA;
    public Image? skylineB;
    public Text? worldLabel;
    public Text? headline;
    public Text? countdown;
    public Image? countdownRing;
    public Button? closeButton;
    public Text? closeLabel;
    public Button? playButton;
    public RectTransform? swing;
    public Image? hero;
    public SceneObject? banner;
    public Image? bannerIcon;
    public Button? bannerButton;

    private RectTransform? bannerRect;
    private AdShowing? shown;
    private float clock;
    private float? pausedTimeScale;
    private IReadOnlyList<Skin>? showcase;

    protected override bool PersistAcrossLoads => true;

    /// <summary>The advert on screen, for the player's close control (and a playtest bot).</summary>
    public AdShowing? Showing => shown;

    /// <summary>
    /// Where a patient player taps to leave the advert: the close control once a video has run its countdown or a
    /// card may be skipped; null while there is nothing to tap yet (or no advert).
    /// </summary>
    public Vector2? PatientClosePoint
    {
        get
        {
            if (shown is not { } s || closeButton is not { IsInteractable: true }) return null;
            if (s.Kind == AdKind.RewardedVideo ? !s.Finished : !s.CanClose) return null;
            var rect = closeButton.GetComponent<RectTransform>()!.ScreenRect;
            return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        }
    }

    /// <summary>Where the banner's top edge is, in window pixels from the top, while it shows; null while it does not.</summary>
    public float? BannerTop
    {
        get
        {
            if (banner is not { ActiveInHierarchy: true } strip) return null;
            bannerRect ??= strip.GetComponent<RectTransform>();
            return bannerRect?.ScreenRect.Y;
        }
    }

    private static IAdNetwork? Network => PlatformServices.Current.Ads;

    /// <summary>The house adverts show off the rarer suits.</summary>
    private IReadOnlyList<Skin> ShowcaseSkins => showcase ??= GameSkins.All.Where(s => s.rarity >= SkinRarity.Rare).ToArray();

    protected override void Start()
    {
        if (IsDuplicate) return;
        if (closeButton is not null) closeButton.OnClick += () => shown?.Close();
        if (playButton is not null) playButton.OnClick += () => shown?.Click();
        if (bannerButton is not null) bannerButton.OnClick += () => Network?.ClickBanner();
        if (bannerIcon is not null) bannerIcon.Sprite = GameWorlds.All[0].displayIcon;
        fullScreen?.SetActive(false);
        banner?.SetActive(false);
    }

    protected override void Update()
    {
        if (IsDuplicate) return;
        var network = Network;
        if (banner is not null && banner.ActiveSelf != (network?.BannerShowing ?? false)) banner.SetActive(network?.BannerShowing ?? false);
        var showing = network?.Showing;
        if (!ReferenceEquals(showing, shown)) Present(showing);
        if (shown is null) return;
        clock += Time.UnscaledDeltaTime;
        Animate();
        ShowTime(shown);
    }

    private void Present(AdShowing? showing)
    {
        shown = showing;
        clock = 0f;
        fullScreen?.SetActive(showing is not null);
        PauseGame(showing is not null);
        if (showing is null) return;
        var world = GameWorlds.All[showing.Creative % GameWorlds.All.Count];
        var skin = ShowcaseSkins[showing.Creative % ShowcaseSkins.Count];
        if (hero is not null) hero.Sprite = skin.fullBodyImage;
        if (sky is not null) sky.Sprite = world.backGroundColour;
        if (skylineA is not null) skylineA.Sprite = world.backGroundSilouhette;
        if (skylineB is not null) skylineB.Sprite = world.backGroundSilouhette;
        if (worldLabel is not null) worldLabel.Content = world.worldName.ToUpperInvariant();
        if (headline is not null)
            headline.Content = showing.Kind == AdKind.RewardedVideo ? "WATCH TO EARN YOUR REWARD" : "SWING IN THE " + skin.skinName.ToUpperInvariant() + " SUIT";
    }

    /// <summary>Restores the time scale only if nothing else changed it meanwhile (a pause menu, say).</summary>
    private void PauseGame(bool pause)
    {
        if (pause && pausedTimeScale is null && Time.TimeScale > 0f)
        {
            pausedTimeScale = Time.TimeScale;
            Time.TimeScale = 0f;
            return;
        }
        if (pause || pausedTimeScale is not { } scale) return;
        if (Time.TimeScale == 0f) Time.TimeScale = scale;
        pausedTimeScale = null;
    }

    private void ShowTime(AdShowing showing)
    {
        var seconds = (int)Math.Ceiling(showing.Remaining);
        if (showing.Kind == AdKind.RewardedVideo)
        {
            if (countdown is not null) countdown.Content = showing.Finished ? "OK" : seconds.ToString(CultureInfo.InvariantCulture);
            if (countdownRing is not null) countdownRing.FillAmount = (float)(showing.Remaining / showing.Length);
            if (closeLabel is not null) closeLabel.Content = showing.Finished ? CollectLabel : CloseLabel;
            if (headline is not null && showing.Finished) headline.Content = "REWARD EARNED!";
            return;
        }
        if (countdown is not null) countdown.Content = seconds.ToString(CultureInfo.InvariantCulture);
        if (countdownRing is not null) countdownRing.FillAmount = (float)(showing.Remaining / showing.Length);
        if (closeLabel is not null)
            closeLabel.Content = showing.CanClose ? SkipLabel : SkipLabel + " " + ((int)Math.Ceiling(showing.ClosableAfter - showing.Elapsed)).ToString(CultureInfo.InvariantCulture);
        if (closeButton is not null) closeButton.Interactable = showing.CanClose;
    }

    private void Animate()
    {
        if (skylineA?.RectTransform.Canvas is { } canvas && skylineB is not null)
        {
            var width = canvas.Size.X;
            var x = -(clock * ScrollSpeed % width);
            skylineA.RectTransform.AnchoredPosition = new Vector2(x, 0f);
            skylineB.RectTransform.AnchoredPosition = new Vector2(x + width, 0f);
        }
        if (swing is not null)
        {
            var angle = SwingDegrees * MathF.Sin(MathF.Tau * clock / SwingPeriod) * MathF.PI / 180f;
            swing.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        }
        if (playButton is not null)
            playButton.Transform.LocalScale = new Vector3(1f + 0.05f * MathF.Sin(MathF.Tau * clock / 0.9f));
    }
}
