using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Flow;

/// <summary>On the way from one scene to the next every drawn frame shows a picture: the level through its camera, or a
/// screen that covers the window (the loading screen among them), never the bare clear colour of a scene with neither.</summary>
public sealed class SceneChangeFrameTests
{
    public enum Change
    {
        TitleToLevel,
        InventoryToHome,
    }

    [Theory]
    [InlineData(Change.TitleToLevel)]
    [InlineData(Change.InventoryToHome)]
    public void EveryFrameOnTheWayShowsAPicture(Change change)
    {
        using var game = new GameFixture(change == Change.TitleToLevel ? GameScenes.OpeningScene : SceneNames.Inventory);
        DailyRewardTaken.Today();
        game.Host.RunFrames(30);
        var from = game.Host.ActiveScene.Name;
        if (change == Change.TitleToLevel) SceneObject.Find("Play")!.GetComponent<Button>()!.Click();
        else SceneObject.Find("Back")!.GetComponent<BackButton>()!.GoBack();

        var drawn = new List<DrawnGraphic>();
        var blank = new List<string>();
        var reached = game.Host.RunUntil(() =>
        {
            var scene = game.Host.ActiveScene.Name;
            UiSystem.Current!.CollectDrawn(drawn);
            if (!Shows(drawn)) blank.Add(scene);
            return scene.StartsWith("LEVEL_", StringComparison.Ordinal) && HomeScreen_UI.Instance is not null;
        }, 600);

        Assert.True(reached, $"the level's home overlay should follow {from}");
        Assert.True(blank.Count == 0, $"frames with nothing drawn on: {string.Join(", ", blank.Distinct())} ({blank.Count} frames)");
    }

    /// <summary>A camera draws the scene, or an opaque picture on a screen canvas fills the window.</summary>
    private static bool Shows(List<DrawnGraphic> drawn)
    {
        if (Camera.Main is { IsActiveAndEnabled: true }) return true;
        var window = (float)Screen.Width * Screen.Height;
        return drawn.Any(d => d.Colour.A == 255 && d.ScreenRect.Width * d.ScreenRect.Height >= 0.95f * window
            && d.Graphic.RectTransform.Canvas is { RenderMode: RenderMode.ScreenSpace });
    }
}
