using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.LevelGen;

/// <summary>Lays the current world's sky behind the win screen each time it opens.</summary>
public sealed class BackgroundWinScreenLoader : Component
{
    public Image? winScreenBackGround;

    protected override void OnEnable()
    {
        if (winScreenBackGround is null || BackGroundLoader.Instance?.GetCurrentGradient() is not { } gradient) return;
        winScreenBackGround.Sprite = gradient;
        winScreenBackGround.Enabled = true;
    }
}
