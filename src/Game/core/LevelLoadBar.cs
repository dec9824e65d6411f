using System.Collections;
using System.Globalization;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Core;

/// <summary>A loading bar driven from the UI: loads a scene by build position and shows its progress. No shipped scene carries it: scenes load through the save buffer and the level generator's own bar; a loading screen driven from a button would.</summary>
public sealed class LevelLoadBar : Component
{
    public SceneObject? loadingSceen;
    public Slider? slider;
    public Text? progressText;

    public void LoadLevel(int sceneIndex) => StartRoutine(LoadAsynchronously(sceneIndex));

    private IEnumerator LoadAsynchronously(int sceneIndex)
    {
        var operation = SceneManager.LoadSceneAsync(sceneIndex);
        // Without an operation there is nothing to poll, so the routine ends before the loading
        // screen is shown.
        if (operation is null) yield break;
        loadingSceen?.SetActive(true);
        while (!operation.IsDone)
        {
            var progress = LoadingProgress.Of(operation);
            LoadingProgress.Show(progress, slider, progressText);
            Log(progress.ToString(CultureInfo.InvariantCulture));
            yield return null;
        }
    }
}
