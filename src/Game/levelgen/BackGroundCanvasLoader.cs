using System.Collections;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.LevelGen;

/// <summary>Paints a menu's backdrop with the current world's sky and skyline; without a world it keeps its own art.</summary>
public sealed class BackGroundCanvasLoader : Component
{
    public Image? currentGradient;
    public Image? currentSkyline;

    protected override void Start() => StartRoutine(Load());

    private IEnumerator Load()
    {
        yield return WaitForEndOfFrame.Instance;
        if (BackGroundLoader.Instance is not { } loader) yield break;
        if (currentGradient is not null && loader.GetCurrentGradient() is { } gradient) currentGradient.Sprite = gradient;
        if (currentSkyline is not null && loader.GetCurrentSkyLine() is { } skyline) currentSkyline.Sprite = skyline;
    }
}
