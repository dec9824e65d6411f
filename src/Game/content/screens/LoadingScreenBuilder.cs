using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// The loading screen: the world's sky and skyline, its badge, "LOADING" and a progress bar with its percentage. The
/// short pause before the level generator shows it too, so the way into a level never shows a frame of nothing.
/// </summary>
public static class LoadingScreenBuilder
{
    public static (SceneObject Canvas, Slider Bar, Text Percent) Build(World world)
    {
        var canvas = UiKit.Canvas("Loading screen");
        UiKit.Backdrop(canvas, world);
        if (world.displayIcon is { } icon)
        {
            var badge = UiKit.Image(canvas, "World icon", Colour.White, icon);
            badge.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 300f), new Vector2(0f, 260f));
            badge.SceneObject.AddComponent<MarkerPulseAnimation>(m =>
            {
                m.scale1 = 0.94f;
                m.scale2 = 1.08f;
            }).StartPulse();
        }
        var title = UiKit.Text(canvas, "Loading", "LOADING", 110f, Colour.White, 10f);
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 160f), new Vector2(0f, 0f));
        var slider = UiKit.Bar(canvas, "Progress", new Vector2(0.5f, 0.5f), new Vector2(820f, 70f), new Vector2(0f, -140f));
        var percent = UiKit.Text(canvas, "Percent", "0%", 72f, UiKit.Gold, 7f);
        percent.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(600f, 110f), new Vector2(0f, -260f));
        return (canvas, slider, percent);
    }
}
