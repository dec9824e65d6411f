using System.Collections;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Core;

/// <summary>
/// The loading screen of the level generator: loads the chosen level in the background with a progress bar,
/// and if that hangs for five seconds, loads it directly instead.
/// </summary>
public sealed class StartingScreen : Singleton<StartingScreen>
{
    public const float SafetyDelay = 5f;
    private static readonly WaitForSeconds SafetyWait = new(SafetyDelay);

    public Slider? slider;
    public Text? progressText;

    public void PlayCurrentLevel()
    {
        if (WorldGenerator.Instance is { } world) LoadLevel(world.GetLevelByScene());
    }

    public void LoadLevel(string sceneIndex)
    {
        StartRoutine(LoadInBackground(sceneIndex));
        StartRoutine(SafetyLoad(sceneIndex));
    }

    private IEnumerator LoadInBackground(string sceneName)
    {
        var operation = SceneManager.LoadSceneAsync(sceneName);
        if (operation is null) yield break;
        while (!operation.IsDone)
        {
            LoadingProgress.Show(LoadingProgress.Of(operation), slider, progressText);
            yield return null;
        }
    }

    /// <summary>Ends with this object when the level replaces the generator scene in time.</summary>
    private IEnumerator SafetyLoad(string sceneName)
    {
        yield return SafetyWait;
        Log($"Level load of '{sceneName}' hung for {SafetyDelay} seconds; the safety load took over");
        SceneManager.LoadScene(sceneName);
    }
}
