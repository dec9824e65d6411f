using System.Numerics;
using Skyline.Engine.UI;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Level;

/// <summary>Where a player taps to start: the pulsing start control, clear of the upgrade cards above it (the press
/// goes through it to the start area).</summary>
internal static class HomeStartPoint
{
    public static Vector2 Of(HomeScreen_UI home) =>
        home.Transform.Find("Start control")!.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;
}
