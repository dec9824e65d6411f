using System.Collections;
using System.Numerics;
using Skyline.Engine;

namespace Skyline.Game.Core;

/// <summary>
/// The boss battle of a world's last level: spawns the world's boss, and once every enemy is down plays the
/// closing dialogue, or goes straight to the win screen when the world has none. Made in the level-generator
/// scene; when the level picked is a boss battle with an opening dialogue it lives on into that level and goes
/// at the load after it.
/// </summary>
public sealed class BossLevelManger : Singleton<BossLevelManger>, ILevelBoss
{
    private static readonly WaitForSeconds EndDelay = new(0.1f);

    public bool bossLevelComplete;
    public bool bossBattleEnabled;
    public bool dialougeShown;

    private readonly SceneLoadListener loads;

    public BossLevelManger() => loads = new SceneLoadListener(DestroyObjectOnLoad);

    /// <summary>Kept for the level being built: the level recipe hands it to that level's game state, whose win then
    /// waits for this fight's end instead of opening the win screen at once.</summary>
    public bool WaitsForItsLevel => !bossBattleEnabled && SceneObject.Persistent;

    public void ActivateBossBattle()
    {
        SceneObject.MarkPersistent();
        loads.Listen(true);
        bossBattleEnabled = false;
    }

    public void DestroyObjectOnLoad(Scene scene)
    {
        if (!bossBattleEnabled)
        {
            bossBattleEnabled = true;
            return;
        }
        loads.Listen(false);
        SceneObject.Destroy(SceneObject);
    }

    public void DontDeactivate() => loads.Listen(false);

    /// <summary>The world's boss at the level's boss point; a world without one spawns nothing.</summary>
    public void SpawnBoss(Vector3 position)
    {
        if (PersistentWorldData.Instance?.world?.boss is { } boss) SceneObject.Instantiate(boss, position, Quaternion.Identity);
    }

    public void StartBossFight() => bossLevelComplete = false;

    public void EndBossFight()
    {
        bossLevelComplete = true;
        if (dialougeShown) return;
        StartRoutine(EndBossFightCo());
        dialougeShown = true;
    }

    protected override void OnDestroy()
    {
        loads.Listen(false);
        base.OnDestroy();
    }

    private IEnumerator EndBossFightCo()
    {
        yield return EndDelay;
        var closing = PersistentWorldData.Instance?.world?.bossChatEndBossBattle;
        if (closing is not null && DialougeSystemManager.Instance is { } dialogue)
        {
            dialogue.StartDialouge(closing);
            yield break;
        }
        GameStateManager.Instance?.ShowWinScreen();
    }
}
