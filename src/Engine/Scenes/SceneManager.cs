/*
 * Forwards each call to the SceneDirector of the engine running at that moment; nothing is kept
 * here between calls.
 */
namespace Skyline.Engine;

/// <summary>Scene loading for game code, through the running engine.</summary>
public static class SceneManager
{
    private static SceneDirector Director => EngineRuntime.Require().Scenes;

    public static Scene ActiveScene => Director.ActiveScene;

    public static SceneCatalogue Catalogue => Director.Catalogue;

    public static bool LoadScene(string name) => Director.LoadScene(name);

    public static bool LoadScene(int buildIndex) => Director.LoadScene(buildIndex);

    public static SceneLoadOperation? LoadSceneAsync(string name) => Director.LoadSceneAsync(name);

    public static SceneLoadOperation? LoadSceneAsync(int buildIndex) => Director.LoadSceneAsync(buildIndex);

    /// <summary>
    /// Handlers are attached to the current engine's director, so they must be removed while that
    /// same engine is running and do not carry over to another.
    /// </summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => Director.SceneLoaded += value;
        remove => Director.SceneLoaded -= value;
    }
}
