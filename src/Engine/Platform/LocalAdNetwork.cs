/*
 * Plays the part of an ad-mediation SDK with three load slots, one full-screen advert at a time
 * and a queue of notifications. The load calls only start a slot; Tick runs the slots down and
 * FinishLoad decides whether each load fills. The show calls spend a filled slot and put an advert
 * in Showing, which Advance then moves on until it closes. Events are raised from the queue, which
 * is drained at the start of the next Tick, so a listener may call straight back into the network.
 * The class needs a Tick each frame: without it nothing loads, closes or is announced.
 */
namespace Skyline.Engine.Platform;

/// <summary>
/// The ad network on the desktop. Loads answer after the configured delay and fill with the configured chance;
/// a full-screen advert is an <see cref="AdShowing"/> that the game draws as an overlay and that runs on real
/// time (slow motion does not stretch it). A rewarded video reports opened, started, ended at the end of its
/// countdown, then rewarded and closed when it is closed; closed early, it reports only closed. An interstitial
/// reports opened and show succeeded, then closed when skipped or over. Every advert closes itself in the end,
/// so no screen can wait on one for ever.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork, IEngineSystem
{
    public const string Name = "Skyline Local Ads";
    private const string HouseNetwork = "house";
    private const double HouseRevenue = 0.0025;
    /// <summary>
    /// Each entry looks up its event when it runs, not when it is queued, so a listener that
    /// subscribes in between is still told.
    /// </summary>
    private readonly Queue<Action> notifications = new();
    private readonly AdSlot rewarded = new();
    private readonly AdSlot interstitial = new();
    private readonly AdSlot banner = new();
    private readonly Func<double> random;
    private int creatives;
    /// <summary>
    /// Kept apart from the slot's Ready flag, which BannerFilled clears; it stays true until
    /// DestroyBanner.
    /// </summary>
    private bool bannerLoaded;

    public LocalAdNetwork(AdSettings settings, Func<double> random)
    {
        Settings = settings;
        this.random = random;
    }

    /// <summary>
    /// Read afresh at each use: a replacement changes the fill chance of a load already running,
    /// but not the delay it was started with.
    /// </summary>
    public AdSettings Settings { get; set; }
    public string MediationName => Name;
    public string? AppKey { get; private set; }
    public AdShowing? Showing { get; private set; }
    public bool BannerShowing { get; private set; }
    public int RewardedShown { get; private set; }
    public int InterstitialsShown { get; private set; }

    public event Action? BannerLoaded;
    public event Action<string>? BannerLoadFailed;
    public event Action? BannerClicked;
    public event Action? BannerScreenPresented;
    public event Action? BannerScreenDismissed;
    public event Action? BannerLeftApplication;
    public event Action? InterstitialReady;
    public event Action<string>? InterstitialLoadFailed;
    public event Action? InterstitialShowSucceeded;
    public event Action<string>? InterstitialShowFailed;
    public event Action? InterstitialClicked;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action? RewardedVideoOpened;
    public event Action? RewardedVideoClicked;
    public event Action? RewardedVideoClosed;
    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action? RewardedVideoStarted;
    public event Action? RewardedVideoEnded;
    public event Action? RewardedVideoRewarded;
    public event Action<string>? RewardedVideoShowFailed;
    public event Action<AdImpression?>? ImpressionDataReady;
    public event Action<AdImpression?>? ImpressionSucceeded;

    public void ValidateIntegration() { }

    public void Init(string appKey) => AppKey = appKey;

    public void ShouldTrackNetworkState(bool track) { }

    /// <summary>
    /// A filled slot is not enough: the answer stays false while an advert of either full-screen
    /// kind occupies Showing.
    /// </summary>
    public bool IsRewardedVideoAvailable() => rewarded.Ready && Showing is null;

    public bool IsInterstitialReady() => interstitial.Ready && Showing is null;

    public void LoadRewardedVideo() => rewarded.StartLoad(Settings.LoadDelay);

    public void LoadInterstitial() => interstitial.StartLoad(Settings.LoadDelay);

    public void LoadBanner()
    {
        if (!bannerLoaded) banner.StartLoad(Settings.LoadDelay);
    }

    /// <summary>
    /// The request is not remembered: called before BannerLoaded it leaves the banner hidden, and
    /// must be made again once the load has filled.
    /// </summary>
    public void DisplayBanner() => BannerShowing = bannerLoaded;

    public void DestroyBanner()
    {
        // Clearing this is what lets the next LoadBanner start a load again.
        bannerLoaded = false;
        BannerShowing = false;
    }

    public void ClickBanner()
    {
        // With no banner on screen a click reports nothing; otherwise the whole trip out and back
        // is announced in a single Tick, since no page is opened here.
        if (!BannerShowing) return;
        notifications.Enqueue(() => BannerClicked?.Invoke());
        notifications.Enqueue(() => BannerScreenPresented?.Invoke());
        notifications.Enqueue(() => BannerLeftApplication?.Invoke());
        notifications.Enqueue(() => BannerScreenDismissed?.Invoke());
    }

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable())
        {
            // A refused show spends nothing: a video that was ready stays ready and can be shown
            // once the other advert has gone.
            notifications.Enqueue(() => RewardedVideoShowFailed?.Invoke(Showing is null ? "No video is ready" : "Another advert is showing"));
            return;
        }
        // One load pays for one show, so another video needs a new LoadRewardedVideo.
        rewarded.Ready = false;
        RewardedShown++;
        Showing = new AdShowing(AdKind.RewardedVideo, Settings.VideoLength, 0, creatives++);
        var impression = new AdImpression(HouseNetwork, "rewarded_video", "House video", "DefaultRewardedVideo", HouseRevenue * 4);
        notifications.Enqueue(() => RewardedVideoOpened?.Invoke());
        notifications.Enqueue(() => RewardedVideoAvailabilityChanged?.Invoke(false));
        notifications.Enqueue(() => RewardedVideoStarted?.Invoke());
        QueueImpression(impression);
    }

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady())
        {
            notifications.Enqueue(() => InterstitialShowFailed?.Invoke(Showing is null ? "No interstitial is ready" : "Another advert is showing"));
            return;
        }
        interstitial.Ready = false;
        InterstitialsShown++;
        // The skip time is capped at the length: with SkipAfter 5 and a length of 3, it becomes 3.
        Showing = new AdShowing(AdKind.Interstitial, Settings.InterstitialLength, Math.Min(Settings.SkipAfter, Settings.InterstitialLength), creatives++);
        var impression = new AdImpression(HouseNetwork, "interstitial", "House card", "DefaultInterstitial", HouseRevenue);
        notifications.Enqueue(() => InterstitialOpened?.Invoke());
        notifications.Enqueue(() => InterstitialShowSucceeded?.Invoke());
        QueueImpression(impression);
    }

    /// <summary>Runs after the late updates on real time: notifications queued last frame, loads, the advert on screen.</summary>
    public void AfterLateUpdate() => Tick(EngineRuntime.Current?.FrameClock.UnscaledDeltaTime ?? 0f);

    public void Tick(double dt)
    {
        // The count is taken before the loop, so whatever a handler queues waits for the next
        // Tick. A listener that retries on every failure therefore costs one call a frame instead
        // of looping here for ever.
        for (var n = notifications.Count; n > 0; n--) notifications.Dequeue()();
        // Rewarded videos have no load-failed event, hence the null: an unfilled load is silent
        // and availability is simply not announced.
        if (rewarded.Tick(dt)) FinishLoad(rewarded, () => RewardedVideoAvailabilityChanged?.Invoke(true), null);
        if (interstitial.Tick(dt)) FinishLoad(interstitial, () => InterstitialReady?.Invoke(), e => InterstitialLoadFailed?.Invoke(e));
        if (banner.Tick(dt)) FinishLoad(banner, BannerFilled, e => BannerLoadFailed?.Invoke(e));
        if (Showing is { } showing) Advance(showing, dt);
    }

    private void BannerFilled()
    {
        // Runs from the queue just before listeners hear of the load, so a BannerLoaded handler
        // can call DisplayBanner at once.
        banner.Ready = false;
        bannerLoaded = true;
        BannerLoaded?.Invoke();
    }

    private void FinishLoad(AdSlot slot, Action filled, Action<string>? failed)
    {
        // The comparison is strict: at a FillRate of 0.8 a draw of 0.79 fills and 0.8 does not,
        // and a rate of 0 fills nothing for draws from 0 up.
        if (Settings.Enabled && random() < Settings.FillRate)
        {
            slot.Ready = true;
            notifications.Enqueue(filled);
            return;
        }
        var reason = Settings.Enabled ? "No fill" : "Adverts are switched off";
        if (failed is not null) notifications.Enqueue(() => failed(reason));
    }

    private void Advance(AdShowing showing, double dt)
    {
        if (showing.Closed) return;
        // Noted before time is added, so the ended event is queued only in the Tick where the
        // countdown runs out, not in each lingering one after it.
        var wasFinished = showing.Finished;
        showing.Elapsed += dt;
        if (showing.TakeClick())
            notifications.Enqueue(showing.Kind == AdKind.RewardedVideo ? () => RewardedVideoClicked?.Invoke() : () => InterstitialClicked?.Invoke());
        if (showing.Kind == AdKind.RewardedVideo)
        {
            if (!wasFinished && showing.Finished) notifications.Enqueue(() => RewardedVideoEnded?.Invoke());
            // Without a close request the video lingers after its end: a length of 15 with a
            // linger of 3 closes at 18.
            if (!showing.CloseRequested && showing.Elapsed < showing.Length + Settings.LingerAfterVideo) return;
            showing.Closed = true;
            // The reward depends on the countdown having finished, not on who closed the advert,
            // and goes out ahead of closed so that a listener settling up on closed already knows
            // of it.
            if (showing.Finished) notifications.Enqueue(() => RewardedVideoRewarded?.Invoke());
            notifications.Enqueue(() => End(showing, RewardedVideoClosed));
            return;
        }
        if (!showing.CloseRequested && !showing.Finished) return;
        showing.Closed = true;
        notifications.Enqueue(() => End(showing, InterstitialClosed));
    }

    /// <summary>The advert leaves the screen as its closed notification goes out, so nothing new can start in between.</summary>
    private void End(AdShowing showing, Action? closed)
    {
        // Cleared before the handlers run, so one of them can show the next advert straight away
        // if its slot is ready.
        if (ReferenceEquals(Showing, showing)) Showing = null;
        closed?.Invoke();
    }

    private void QueueImpression(AdImpression impression)
    {
        notifications.Enqueue(() => ImpressionDataReady?.Invoke(impression));
        notifications.Enqueue(() => ImpressionSucceeded?.Invoke(impression));
    }
}
