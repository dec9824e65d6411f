using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Core;

namespace Skyline.Game.LevelGen;

/// <summary>Hands the screens of a scene the current world's sky gradient and skyline.</summary>
public sealed class BackGroundLoader : Singleton<BackGroundLoader>
{
    public Sprite? currentBackgroundColor;
    public Sprite? currentBackGroundSkyline;

    protected override void Start() => SelecCurrentBackground();

    public void SelecCurrentBackground()
    {
        if (PersistentWorldData.Instance?.world is not { } world) return;
        currentBackgroundColor = world.backGroundColour;
        currentBackGroundSkyline = world.backGroundSilouhette;
    }

    /// <summary>The world's gradient as it is now; the last one known when there is no world.</summary>
    public Sprite? GetCurrentGradient()
    {
        if (PersistentWorldData.Instance?.world is { } world) currentBackgroundColor = world.backGroundColour;
        return currentBackgroundColor;
    }

    public Sprite? GetCurrentSkyLine()
    {
        if (PersistentWorldData.Instance?.world is { } world) currentBackGroundSkyline = world.backGroundSilouhette;
        return currentBackGroundSkyline;
    }
}
