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
    /// <summary>The onward controls, the first shown one first.</summary>
    public static readonly IReadOnlyList<string> Onward = new[]
    {
        AdOverlay.CollectLabel, SkinSilhouetteBuilder.LoseItLabel, PowerUpTryPromptBuilder.LoseItLabel, DailyRewardScreen.ClaimLabel, "OK", "NEXT",
        // After NEXT: the dialogue's own skip is left alone, so the story is read; an interstitial shows its skip alone.
        AdOverlay.SkipLabel, ResultScreensBuilder.ContinueLabel, ResultScreensBuilder.RestartLabel, "PLAY", LevelHomeScreenBuilder.StartLabel,
        InventoryScreenBuilder.BackLabel,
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

    private readonly IReadOnlyList<string> onward;
    private readonly bool takesVideos;
    private readonly List<Vector2> chestsTapped = new();
    private readonly Dictionary<string, int> videoTries = new();
    private Scene? scene;

    /// <param name="takesVideos">Whether offers paid with a video are taken (and a video watched to its end) or turned down.</param>
    public ScreenControls(bool takesVideos)
    {
        this.takesVideos = takesVideos;
        // Closing a video early forfeits its reward: only a bot that turns offers down closes one unwatched.
        onward = takesVideos ? Onward : Onward.Prepend(AdOverlay.CloseLabel).ToList();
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
        if (ChestToOpen(screen, random) is { } chest) return new ScreenButton(ChestLabel, chest);
        if (takesVideos && screen.FindButton(VideoOffers.Where(l => videoTries.GetValueOrDefault(l) < VideoTriesPerScreen).ToList(), videos: true) is { } offer)
        {
            videoTries[offer.Label] = videoTries.GetValueOrDefault(offer.Label) + 1;
            return offer;
        }
        if (screen.FindButton(onward) is { } button) return button;
        if (screen.Shows(OpeningChestScreen.Title) && screen.UnlabelledButtons() is [var tapped, ..]) return new ScreenButton(ChestLabel, tapped);
        return null;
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
