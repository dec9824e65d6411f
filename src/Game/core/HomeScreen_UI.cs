using Skyline.Engine;
using Skyline.Game.UI;

namespace Skyline.Game.Core;

/// <summary>
/// The overlay a level waits under: the start control starts play the moment a finger touches it, or opens
/// the tutorial in the first level, or leaves the start to a waiting dialogue. Either way the overlay hides.
/// </summary>
public sealed class HomeScreen_UI : Singleton<HomeScreen_UI>
{
    public const int TutorialBuildIndex = 1;

    public SceneObject? tutorialPopUp;
    public LongButtonClick? startButton;

    protected override void OnEnable()
    {
        if (startButton is not null) startButton.Pressed += StartGame;
    }

    protected override void OnDisable()
    {
        if (startButton is not null) startButton.Pressed -= StartGame;
    }

    public void StartGame()
    {
        var state = GameStateManager.Instance;
        var buildIndex = SceneManager.ActiveScene.BuildIndex;
        if (buildIndex == TutorialBuildIndex && tutorialPopUp is not null)
            tutorialPopUp.SetActive(true);
        else if (buildIndex > 0 && state is not null && state.Dialogue?.IsDialougeAvailable() != true)
            state.StartGameNormally();

        if (state?.Adverts is { } adverts && PersistentWorldData.Instance is { } persistent) adverts.LevelStart(persistent.levelTextNumber);
        state?.Inventory?.RVSkinUsedOnStart();
        state?.Inventory?.RVPowerUpUsedOnStart();
        state?.Analytics?.LevelStart();
        SceneObject.SetActive(false);
    }
}
