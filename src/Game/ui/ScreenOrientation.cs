namespace Skyline.Game.UI;

/// <summary>Which way up the screen is held.</summary>
public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
