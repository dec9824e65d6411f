/*
 * Keeps at most one immediate and one background request and acts on them in EndOfFrame, so asking
 * for a scene never swaps it on the spot. An immediate request goes straight to Replace, while a
 * background one advances through StepBackground, one step per call, and reaches Replace once
 * prepared. Replace clears the old objects, builds the new scene and raises SceneLoaded.
 */
namespace Skyline.Engine;

/// <summary>Loads scenes from the catalogue: immediately (at the end of the frame) or in the background.</summary>
public sealed class SceneDirector
{
    private const int DefaultPreparationFrames = 3;
    private readonly EngineRuntime runtime;
    private SceneDefinition? pendingImmediate;
    /// <summary>
    /// Meaningful only while pendingImmediate is set; a later immediate request overwrites both.
    /// </summary>
    private int pendingImmediateIndex;
    private SceneLoadOperation? background;
    /// <summary>
    /// Starts at 1 because the empty placeholder scene holds handle 0.
    /// </summary>
    private int nextHandle = 1;

    internal SceneDirector(EngineRuntime runtime, SceneCatalogue catalogue)
    {
        this.runtime = runtime;
        Catalogue = catalogue;
        ActiveScene = new Scene(string.Empty, -1, 0);
    }

    public SceneCatalogue Catalogue { get; }
    public Scene ActiveScene { get; private set; }

    /// <summary>Raised once per load, after the new scene's objects are awake.</summary>
    public event Action<Scene>? SceneLoaded;

    public bool LoadScene(string name) => RequestImmediate(Catalogue.Get(name), Catalogue.IndexOf(name), name);

    public bool LoadScene(int buildIndex) => RequestImmediate(Catalogue.Get(buildIndex), buildIndex, $"#{buildIndex}");

    public SceneLoadOperation? LoadSceneAsync(string name) => RequestBackground(Catalogue.Get(name), Catalogue.IndexOf(name), name);

    public SceneLoadOperation? LoadSceneAsync(int buildIndex) => RequestBackground(Catalogue.Get(buildIndex), buildIndex, $"#{buildIndex}");

    private bool RequestImmediate(SceneDefinition? scene, int index, string asked)
    {
        if (scene is null)
        {
            runtime.Log.Write($"Scene '{asked}' couldn't be loaded because it is not in the scene catalogue");
            return false;
        }
        pendingImmediate = scene;
        pendingImmediateIndex = index;
        return true;
    }

    private SceneLoadOperation? RequestBackground(SceneDefinition? scene, int index, string asked)
    {
        if (scene is null)
        {
            runtime.Log.Write($"Scene '{asked}' couldn't be loaded because it is not in the scene catalogue");
            return null;
        }
        // The replaced operation is no longer stepped, so its IsDone stays false and callers must
        // check Cancelled.
        if (background is not null) background.Cancelled = true;
        background = new SceneLoadOperation(scene, index);
        return background;
    }

    /// <summary>Builds a scene asked for before the first frame at once, so that the first frame shown has it rather than nothing.</summary>
    internal void LoadAskedBeforeFirstFrame()
    {
        // A background request alone is not advanced here.
        if (pendingImmediate is not null) EndOfFrame();
    }

    /// <summary>Frame step 8: an immediate load wins over a background one; otherwise the background load moves one step.</summary>
    internal void EndOfFrame()
    {
        if (pendingImmediate is { } scene)
        {
            // Cleared before Replace so that a LoadScene call made during the build or by a
            // SceneLoaded handler stays pending for the next call.
            pendingImmediate = null;
            if (background is not null)
            {
                background.Cancelled = true;
                background = null;
            }
            Replace(scene, pendingImmediateIndex);
            return;
        }
        if (background is { } op) StepBackground(op);
    }

    private void StepBackground(SceneLoadOperation op)
    {
        if (!op.Prepared)
        {
            op.Steps ??= (op.Scene.Prepare?.Invoke() ?? DefaultSteps()).GetEnumerator();
            if (op.Steps.MoveNext())
            {
                // The default steps 1/3, 2/3 and 1 give 0.3, 0.6 and 0.9; a fourth call finds the
                // end and marks the operation prepared, and a fifth swaps the scene.
                op.Progress = Math.Clamp(op.Steps.Current, 0f, 1f) * SceneLoadOperation.PreparedProgress;
                return;
            }
            op.Prepared = true;
            op.Progress = SceneLoadOperation.PreparedProgress;
            return;
        }
        // Cleared first, so a background load requested while replacing is kept and does not
        // cancel this one.
        background = null;
        Replace(op.Scene, op.BuildIndex);
        op.Progress = 1f;
        op.IsDone = true;
    }

    private static IEnumerable<float> DefaultSteps()
    {
        for (var i = 1; i <= DefaultPreparationFrames; i++) yield return i / (float)DefaultPreparationFrames;
    }

    private void Replace(SceneDefinition scene, int buildIndex)
    {
        runtime.Objects.DestroyAllExceptPersistent();
        var loaded = new Scene(scene.Name, buildIndex, nextHandle++);
        // Set before the build, so code run by it already sees the new scene as active.
        ActiveScene = loaded;
        using (runtime.Lifecycle.BeginBatch())
        {
            try
            {
                scene.Build(loaded);
            }
            catch (Exception e)
            {
                // A failed build is only reported: the partly built scene stays active and
                // SceneLoaded is still raised.
                runtime.ReportError($"building scene '{scene.Name}'", e);
            }
        }
        SceneLoaded?.Invoke(loaded);
    }
}
