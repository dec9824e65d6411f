using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Content;

/// <summary>The scene that picks the next level, generates its line-up and loads it behind a loading screen.</summary>
public static class LevelGeneratorSceneBuilder
{
    public static void Build(Scene scene)
    {
        new SceneObject("WorldGenerator").AddComponent<WorldGenerator>(w => w.worldsList = GameWorlds.All.ToList());
        new SceneObject("WaveGenerator").AddComponent<WaveGenerator>();
        new SceneObject("WorldManager").AddComponent<WorldManager>();
        var screen = new SceneObject("StartingScreen");
        screen.AddComponent<StartingScreen>(s => { s.slider = screen.AddComponent<Skyline.Engine.UI.Slider>(); s.progressText = screen.AddComponent<Skyline.Engine.UI.Text>(); });
    }
}
