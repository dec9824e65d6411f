using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Screens;
using Skyline.Game.Services;

namespace Skyline.Game.Bot;

/// <summary>
/// What the bot presses on the screens around play, from what they show: an advert's close control once it can be
/// closed, the onward control of every screen, the chest room's closed chests one by one and the opening chest until
/// it bursts. Offers that want a video are turned down, or, by a bot that takes them, pressed a few times a screen
/// (a person gives up on an offer that brings no video). What it pressed on a screen is forgotten when the next one comes.
/// </summary>
public sealed class ScreenControls
{
    /// <summary>The onward controls of the game's screens, the first shown one first.</summary>
    public static readonly IReadOnlyList<string> Onward = new[]
    {
        SkinSilhouetteBuilder.LoseItLabel, PowerUpTryPromptBuilder.LoseItLabel, CombatDroneScreensBuilder.FreeLabel, CombatDroneScreensBuilder.LoseItLabel,
        DailyRewardScreen.ClaimLabel, "OK", "NEXT", ResultScreensBuilder.ContinueLabel,
        ResultScreensBuilder.RestartLabel, "PLAY", LevelHomeScreenBuilder.StartLabel, InventoryScreenBuilder.BackLabel, LevelUnavailableScreen.RetryLabel,
    };

    /// <summary>The offers paid with a video that a bot taking them presses, before any onward control.</summary>
    public static readonly IReadOnlyList<string> VideoOffers = new[]
    {
        SkinSilhouetteBuilder.ClaimLabel, ChestFillScreenBuilder.OpenStoredLabel, ChestFillScreenBuilder.OpenNowLabel, ChestRoomScreen.MoreKeysLabel,
        GiftScreenBuilder.ClaimLabel,
    };

    /// <summary>How often one offer is pressed on one screen: the chest room gives keys for three videos.</summary>
    public const int VideoTriesPerScreen = 3;

    public const string ChestLabel = "chest";

    /// <summary>How long the bot watches a screen with a meter (the win screen's earnings and silhouette, the chest
    /// fill, the gift) before it goes on, as a person watches it fill.</summary>
    public const float Linger = 3f;

    /// <summary>The titles of the screens the bot watches for <see cref="Linger"/> before pressing on.</summary>
    public static readonly IReadOnlyList<string> WatchedTitles = new[] { ResultScreensBuilder.WinTitle, ChestFillScreenBuilder.Title, GiftScreenBuilder.Title };

    /// <summary>The advert's close control once it can be closed; a video's only once watched, unless offers are turned down.</summary>
    private readonly IReadOnlyList<string> advertControls;
    private readonly bool takesVideos;
    private readonly List<Vector2> chestsTapped = new();
    private readonly Dictionary<string, int> videoTries = new();
    private Scene? scene;
    private string? watched;
    private float watchedSince;

    /// <param name="takesVideos">Whether offers paid with a video are taken (and a video watched to its end) or turned down.</param>
    public ScreenControls(bool takesVideos)
    {
        this.takesVideos = takesVideos;
        // Closing a video early forfeits its reward: only a bot that turns offers down closes one unwatched.
        advertControls = takesVideos
            ? new[] { AdOverlay.CollectLabel, AdOverlay.SkipLabel }
            : new[] { AdOverlay.CollectLabel, AdOverlay.SkipLabel, AdOverlay.CloseLabel };
    }

    /// <summary>The control to press now, or null when none of the bot's shows.</summary>
    public ScreenButton? Choose(ScreenReader screen, GameRandom random)
    {
        if (!ReferenceEquals(SceneManager.ActiveScene, scene))
        {
            scene = SceneManager.ActiveScene;
            chestsTapped.Clear();
            videoTries.Clear();
        }
        // An advert lies over every screen; what it brings is watched in its turn.
        if (screen.FindButton(advertControls) is { } advert) return Pressed(advert);
        if (ChestToOpen(screen, random) is { } chest) return new ScreenButton(ChestLabel, chest);
        if (takesVideos && screen.FindButton(VideoOffers.Where(l => videoTries.GetValueOrDefault(l) < VideoTriesPerScreen).ToList(), videos: true) is { } offer)
        {
            videoTries[offer.Label] = videoTries.GetValueOrDefault(offer.Label) + 1;
            return Pressed(offer);
        }
        if (Watching(screen)) return null;
        if (screen.FindButton(Onward) is { } button) return button;
        if (screen.Shows(OpeningChestScreen.Title) && screen.UnlabelledButtons() is [var tapped, ..]) return new ScreenButton(ChestLabel, tapped);
        return null;
    }

    /// <summary>A press on a watched screen starts its watch again.</summary>
    private ScreenButton Pressed(ScreenButton button)
    {
        watchedSince = Time.UnscaledTime;
        return button;
    }

    /// <summary>Whether a screen with a meter has been up for less than <see cref="Linger"/>.</summary>
    private bool Watching(ScreenReader screen)
    {
        string? title = null;
        for (var i = 0; i < WatchedTitles.Count && title is null; i++)
            if (screen.Shows(WatchedTitles[i])) title = WatchedTitles[i];
        if (title != watched)
        {
            watched = title;
            watchedSince = Time.UnscaledTime;
        }
        return title is not null && Time.UnscaledTime - watchedSince < Linger;
    }

    /// <summary>In the chest room while a key is lit: a chest not yet tapped, at random.</summary>
    private Vector2? ChestToOpen(ScreenReader screen, GameRandom random)
    {
        if (!screen.Shows(ChestRoomScreen.Title) || screen.LitPictures(KeyArt.Key) == 0) return null;
        var closed = screen.UnlabelledButtons().Where(c => !chestsTapped.Contains(c)).ToList();
        if (closed.Count == 0) return null;
        var pick = closed[random.Range(0, closed.Count)];
        chestsTapped.Add(pick);
        return pick;
    }
}
