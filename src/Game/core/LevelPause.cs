using Skyline.Engine;
using Skyline.Game.Content.Music;

namespace Skyline.Game.Core;

/// <summary>
/// Escape or P during play pauses the level: game time stops (and with it physics and timed routines) and the
/// pause overlay shows; the same keys or its resume button carry on exactly where play stopped. Pausing
/// touches nothing in the save.
/// </summary>
public sealed class LevelPause : Component
{
    public SceneObject? overlay;

    private float scaleBeforePause = 1f;

    public bool IsPaused { get; private set; }

    protected override void Start() => overlay?.SetActive(false);

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) && !Input.GetKeyDown(Key.P)) return;
        if (IsPaused) Resume();
        else if (CanPause()) Pause();
    }

    /// <summary>Only a level in play pauses: not under the home overlay, and not once it is won or lost.</summary>
    public static bool CanPause() => GameStateManager.Instance is { gamePlaying: true, gameWin: false, gameLoose: false };

    public void Pause()
    {
        if (IsPaused) return;
        IsPaused = true;
        scaleBeforePause = Time.TimeScale;
        Time.TimeScale = 0f;
        overlay?.SetActive(true);
        MusicDirector.Instance?.PausePanel(true);
    }

    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        Time.TimeScale = scaleBeforePause;
        overlay?.SetActive(false);
        MusicDirector.Instance?.PausePanel(false);
    }

    /// <summary>
    /// Plays the level again from its start at normal speed, as the lose screen's restart does: a boss level goes
    /// back through the level generator, which sets its boss fight up afresh; any other level reloads.
    /// </summary>
    public void Restart()
    {
        Resume();
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = FrameClock.DefaultFixedStep;
        if (GameStateManager.Instance?.Boss is not null) LevelLoader.LoadSaveBuffer();
        else SceneManager.LoadScene(SceneManager.ActiveScene.BuildIndex);
    }

    // A level left while paused (a scene load from elsewhere) must not leave the game frozen.
    protected override void OnDestroy() => Resume();
}
