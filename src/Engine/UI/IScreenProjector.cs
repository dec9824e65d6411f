using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>A camera as the UI sees it: world points to window pixels.</summary>
public interface IScreenProjector
{
    /// <summary>X and Y in window pixels from the top left; Z is the distance in front of the camera (not above 0 when behind it).</summary>
    Vector3 WorldToScreenPoint(Vector3 world);
}
