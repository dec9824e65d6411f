using Skyline.Engine;
using Skyline.Engine.Audio;
using Skyline.Engine.Platform;
using Skyline.Game.Core;
using Skyline.Game.Services;

namespace Skyline.Game.Content.Music;

/// <summary>
/// Chooses the music from what is on screen, every frame: the title theme on the title, the menus and the reward
/// screens; the world's loop in a level (its home overlay too); the boss track once the boss has made its entrance;
/// the win sting on the win screen, after which the title theme comes back in. Scenes cross-fade. A full-screen
/// advert or the pause panel turns the music down without stopping it; the last enemy's slow-motion punch and the
/// boss's entrance dip it for a moment. The MUSIC switch stops it and brings it back at once.
/// </summary>
public sealed class MusicDirector : Singleton<MusicDirector>
{
    public const float CrossFadeSeconds = 1.2f;

    /// <summary>How loud the music plays beside the effects: the effects lead, the music carries.</summary>
    public const float MusicVolume = 0.5f;

    /// <summary>The music under an advert or the pause panel: about -14 dB, still there but out of the way.</summary>
    public const float QuietLevel = 0.2f;

    /// <summary>A big moment's dip: about -9 dB, held long enough for the blow or the entrance to be heard on its own.</summary>
    public const float DipGain = 0.35f;

    public const float FinalBlowDipSeconds = 1.2f;
    public const float BossEntranceDipSeconds = 1.5f;

    public MusicShelf shelf = MusicShelf.StandIns();

    private MusicPlayer? player;
    private Scene? bossScene;
    private Scene? winScene;
    private float winStingElapsed;
    private bool pausePanel;

    protected override bool PersistAcrossLoads => true;

    /// <summary>The piece the director is playing now, or null.</summary>
    public string? Playing => player?.Playing?.Name;

    protected override void OnSingletonAwake()
    {
        if (AudioSystem.Current?.Backend is { } backend) player = new MusicPlayer(backend);
    }

    /// <summary>The last enemy's slow-motion punch: the music steps back so the blow lands alone.</summary>
    public void FinalBlow() => player?.Duck(DipGain, FinalBlowDipSeconds);

    /// <summary>The boss has made its entrance: the music dips, and the boss track comes in under the dip.</summary>
    public void BossEntrance()
    {
        bossScene = SceneManager.ActiveScene;
        player?.Duck(DipGain, BossEntranceDipSeconds);
    }

    /// <summary>The win screen is up: the sting replaces the level's loop.</summary>
    public void Win()
    {
        winScene = SceneManager.ActiveScene;
        winStingElapsed = 0f;
    }

    /// <summary>The pause panel shows or goes.</summary>
    public void PausePanel(bool shown) => pausePanel = shown;

    protected override void Update()
    {
        if (IsDuplicate || player is null) return;
        var dt = Time.UnscaledDeltaTime;
        if (!GameSettings.Music)
        {
            player.StopAll();
            return;
        }
        var scene = SceneManager.ActiveScene;
        if (ReferenceEquals(winScene, scene)) winStingElapsed += dt;
        player.Level = MusicVolume * (Hushed ? QuietLevel : 1f);
        var want = Choose(scene);
        // A piece still rendering leaves the last one playing: better the old music a moment longer than silence.
        if (shelf.Ready(want) is { } clip) player.Play(clip, want.Loops, CrossFadeSeconds);
        player.Update(dt);
    }

    private bool Hushed => pausePanel || PlatformServices.Current.Ads?.Showing is not null;

    private MusicRecipe Choose(Scene scene)
    {
        var sting = GameMusic.Recipe(GameMusic.WinSting);
        if (ReferenceEquals(winScene, scene)) return winStingElapsed < sting.Seconds ? sting : GameMusic.Recipe(GameMusic.Title);
        if (GameStateManager.Instance is null) return GameMusic.Recipe(GameMusic.Title);
        if (ReferenceEquals(bossScene, scene)) return GameMusic.Recipe(GameMusic.Boss);
        var level = PersistentWorldData.Instance is { levelTextNumber: > 0 } world ? world.levelTextNumber : 1;
        return GameMusic.Recipe(GameMusic.ForLevel(level));
    }
}
