using Skyline.Engine;

namespace Skyline.Game.Core;

/// <summary>The continue button of the pop-up that stands before the win screen.</summary>
public sealed class ContinueToWinScreen : Component
{
    public SceneObject? popUpPanel;

    public void ContinueToWinScreenBTN()
    {
        GameStateManager.Instance?.OpenWinScreen();
        popUpPanel?.SetActive(false);
    }
}
