using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Drones;
using Skyline.Game.Hero;
using Skyline.Game.Core;
using Skyline.Game.Enemies;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Drones;

/// <summary>
/// Plays a player's part in a window run of a world's boss level: goes there through the level generator, starts
/// play and, when asked, knocks every enemy down so the level is won.
/// </summary>
internal sealed class BossFightDirector : Component
{
    public int worldIndex;
    public bool winTheLevel;
    public bool playing;

    protected override void Start()
    {
        SceneObject.MarkPersistent();
        StartRoutine(Direct());
    }

    private IEnumerator Direct()
    {
        yield return null;
        var record = SavingLoadingManager.SavingData;
        (record.levelTextNumber, record.levelIndex, record.currentWorldLevel, record.worldIndex, record.levelName) = (6, 6, 5, worldIndex, null);
        SceneManager.LoadScene(SceneNames.SaveBufferScene);
        while (!SceneManager.ActiveScene.Name.StartsWith("LEVEL_", StringComparison.Ordinal)) yield return null;
        yield return new WaitForSeconds(0.1f);
        GameStateManager.Instance?.HomeScreen_UI?.SetActive(false);
        GameStateManager.Instance?.StartGameNormally();
        playing = true;
        if (!winTheLevel)
        {
            yield return new WaitForSeconds(2.6f);
            FrameTheBoss();
            yield break;
        }
        yield return new WaitForSeconds(0.5f);
        foreach (var enemy in WaveTracker.Instance!.enemyStateTrackerList.ToArray())
            (enemy.GetComponent<EnemyHealth>() ?? enemy.GetComponent<Enemy>()?.enemyHealth)?.ReduceHealth(9999);
        // The closing dialogue is skipped as soon as it can be; the win screen follows it.
        var closing = PersistentWorldData.Instance?.world?.bossChatEndBossBattle;
        while (DialougeSystemManager.Instance is not { } dialogue || dialogue.currentEpisodeDialouge != closing || dialogue.buttonPanel is not { ActiveSelf: true }) yield return null;
        DialougeSystemManager.Instance.SkipButton();
    }

    /// <summary>The hero's camera keeps the drones out of view until he swings to them: a step back shows the boss over him.</summary>
    private static void FrameTheBoss()
    {
        if (SceneObject.FindObjectOfType<BossDrone>() is not { } boss || Camera.Main is not { } camera || Player.Instance is not { } hero) return;
        if (CameraFollow.Instance is { } follow) follow.Enabled = false;
        var middle = (boss.Transform.Position + hero.Transform.Position) / 2f;
        camera.Transform.Position = new Vector3(middle.X, middle.Y, 0f) + new Vector3(0f, 0f, 30f);
        camera.Transform.LookAt(new Vector3(middle.X, middle.Y, 0f));
    }
}
