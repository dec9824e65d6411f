/*
 * Sets up the level generator scene in two steps. First come the objects that hold the generating
 * components, along with the daily reward and dialogue screens; then a loading canvas is drawn in
 * the look of the current world. StartingScreen joins that canvas last, because it is handed the
 * progress bar and percent text made before it.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Scenes;

/// <summary>The scene that picks the next level, generates its line-up and loads it behind a loading screen.</summary>
public static class LevelGeneratorSceneBuilder
{
    public static void Build(Scene scene)
    {
        // ToList gives the generator a list of its own, but the World objects in it are still the
        // shared ones.
        new SceneObject("WorldGenerator").AddComponent<WorldGenerator>(w => w.worldsList = GameWorlds.All.ToList());
        DailyRewardScreen.Build();
        new SceneObject("WaveGenerator").AddComponent<WaveGenerator>();
        new SceneObject("WorldManager").AddComponent<WorldManager>();
        new SceneObject("BackGroundLoader").AddComponent<LevelGen.BackGroundLoader>();
        DialoguePanelBuilder.Build();
        new SceneObject("BossLevelManger").AddComponent<BossLevelManger>();

        // Falls back to the first world when there is no persistent data or it holds no world yet.
        // The choice is made once, while the scene is built.
        var world = PersistentWorldData.Instance?.world ?? GameWorlds.All[0];
        var canvas = UiKit.Canvas("Loading screen");
        UiKit.Backdrop(canvas, world);
        // A world without an icon just loses the badge; the title and bar keep their places.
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

        canvas.AddComponent<StartingScreen>(s =>
        {
            s.slider = slider;
            s.progressText = percent;
        });
    }
}
