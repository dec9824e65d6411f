namespace Skyline.Engine.UI;

/// <summary>Where a canvas lives: laid over the screen, or as a flat rectangle in the 3D world seen through a camera.</summary>
public enum RenderMode
{
    ScreenSpace,
    WorldSpace,
}
