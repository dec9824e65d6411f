using Skyline.Engine;

namespace Skyline.Game.Core;

/// <summary>The continue button of the pop-up that stands before the win screen. No shipped level carries it, so the game state's pop-up panel stays unset; a build with a panel before the win screen would place both.</summary>
public sealed class ContinueToWinScreen : Component
{
    public SceneObject? popUpPanel;

    public void ContinueToWinScreenBTN()
    {
        GameStateManager.Instance?.OpenWinScreen();
        popUpPanel?.SetActive(false);
    }
}
