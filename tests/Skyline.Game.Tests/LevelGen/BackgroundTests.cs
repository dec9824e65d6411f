/*
 * Checks that the menu backdrop, the win screen and the title show the sky of the right world. The
 * first two are built directly on a combat stage with the current world set by hand, while the
 * title is loaded as a real scene from a prepared save. Sprites are compared by reference with the
 * catalogue's worlds.
 */
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;
using Skyline.Game.Tests.Enemies;

namespace Skyline.Game.Tests.LevelGen;

public sealed class BackgroundTests
{
    private static Image Named(SceneObject canvas, string name) => canvas.Transform.Find(name)!.SceneObject.GetComponent<Image>()!;

    [Theory]
    [InlineData(true, true, 2)]
    [InlineData(false, true, 0)] // no loader in the scene: the screen keeps the art it was built with
    [InlineData(true, false, 0)] // no world known yet
    public void AMenuBackdropShowsTheCurrentWorldsSkyAndSkyline(bool loader, bool worldKnown, int shown)
    {
        using var stage = new CombatStage();
        PersistentWorldData.Instance!.world = worldKnown ? GameWorlds.All[2] : null;
        if (loader) new SceneObject("BackGroundLoader").AddComponent<BackGroundLoader>();
        var canvas = UiKit.Canvas("Menu");
        // Built with world 0's art, so seeing world 2 can only mean that the loader replaced it,
        // and seeing world 0 means it was left alone.
        UiKit.Backdrop(canvas, GameWorlds.All[0]);

        stage.Host.RunFrames(2);

        Assert.Same(GameWorlds.All[shown].backGroundColour, Named(canvas, "Sky").Sprite);
        Assert.Same(GameWorlds.All[shown].backGroundSilouhette, Named(canvas, "Skyline").Sprite);
    }

    [Fact]
    public void TheWinScreenOpensOverTheCurrentWorldsSkyAndWithoutOneOverTheDimmedLevel()
    {
        using var stage = new CombatStage();
        new SceneObject("BackGroundLoader").AddComponent<BackGroundLoader>();
        var (win, _) = ResultScreensBuilder.Build();
        var sky = Named(win.SceneObject, "World sky");
        stage.Host.RunFrames(1);

        PersistentWorldData.Instance!.world = null;
        win.SceneObject.SetActive(true);
        Assert.False(sky.Enabled);

        // The screen is closed and opened again because it picks its sky on opening; with no
        // world, the sky image is switched off.
        win.SceneObject.SetActive(false);
        PersistentWorldData.Instance.world = GameWorlds.All[3];
        win.SceneObject.SetActive(true);
        Assert.True(sky.Enabled);
        Assert.Same(GameWorlds.All[3].backGroundColour, sky.Sprite);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(-1, 0)] // a save that names no world shows the first
    public void TheTitleWearsTheSkyOfTheWorldTheSaveStandsIn(int saved, int shown)
    {
        using var game = new GameFixture();
        // The index is set before the title scene loads, since the title reads it then. A saved 3
        // shows world 3, and -1 falls back to world 0.
        SavingLoadingManager.SavingData.worldIndex = saved;
        game.Host.LoadScene(SceneNames.OpeningScene);
        game.Host.RunFrames(2);

        Assert.Same(GameWorlds.All[shown].backGroundColour, Named(SceneObject.Find("Title screen")!, "Sky").Sprite);
    }
}
