/*
 * Plays a scripted route as a routine inside a running game: it edits the save record, loads
 * through the save buffer scene, waits for LEVEL_6 and works the dialogue.
 */
using System.Collections;
using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Dialogue;

/// <summary>Plays a player's part in a window run: goes to a boss level, opens its dialogue and presses next once.</summary>
internal sealed class DialogueDirector : Component
{
    public bool done;

    protected override void Start()
    {
        // The route crosses scene loads, which would otherwise destroy this object and end its
        // routine.
        SceneObject.MarkPersistent();
        StartRoutine(Direct());
    }

    private IEnumerator Direct()
    {
        yield return null;
        var record = SavingLoadingManager.SavingData;
        (record.levelTextNumber, record.levelIndex, record.currentWorldLevel, record.worldIndex, record.levelName) = (6, 6, 5, 1, null);
        SceneManager.LoadScene(SceneNames.SaveBufferScene);
        while (SceneManager.ActiveScene.Name != "LEVEL_6") yield return null;
        yield return new WaitForSeconds(0.1f);
        DialougeSystemManager.Instance?.IsDialougeAvailable();
        // The first line takes about a second and the buttons one more, so 2.2 seconds passes
        // both.
        yield return new WaitForSeconds(2.2f);
        DialougeSystemManager.Instance?.NextButton();
        yield return new WaitForSeconds(0.6f);
        done = true;
    }
}
