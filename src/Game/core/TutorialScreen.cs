using Skyline.Engine;
using Skyline.Game.UI;

namespace Skyline.Game.Core;

/// <summary>The first level's how-to-play pop-up: its OK button shows after 2.5 s and starts play.</summary>
public sealed class TutorialScreen : Component
{
    public const float OkDelay = 2.5f;

    public SceneObject? okButton;
    public float time;
    public bool timerFinished;

    protected override void Start()
    {
        okButton?.SetActive(false);
        AudioLibraryGame.Instance?.PlaySound("MenuPopUp");
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        // The flag lets the button be activated only once; a total of exactly 2.5 still waits for
        // the next frame.
        if (timerFinished || time <= OkDelay) return;
        okButton?.SetActive(true);
        timerFinished = true;
    }

    /// <summary>Starts play. The level's start was reported when the start control opened this pop-up, so it is not again.</summary>
    public void PressOkButton()
    {
        AudioLibraryGame.Instance?.PlaySound("PositiveButtonClick");
        GameStateManager.Instance?.StartGameNormally();
        SceneObject.SetActive(false);
    }
}
