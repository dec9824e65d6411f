using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// Plain win and lose panels that let the player go on: the win records itself and leads to the next level, the
/// loss offers the level again. The full result screens with rewards replace them.
/// </summary>
public static class ResultScreensBuilder
{
    public static (SceneObject Win, SceneObject Loose) Build()
    {
        var win = Screen("WinScreen", "LEVEL CLEAR!", UiKit.Gold, "NEXT", UiKit.ButtonOrange, NextLevel);
        win.AddComponent<WinScreenOpening>();
        var loose = Screen("LooseScreen", "YOU FELL", Colour.White, "TRY AGAIN", UiKit.ButtonBlue, TryAgain);
        return (win, loose);
    }

    /// <summary>On from a win, after an interstitial when one is due.</summary>
    private static void NextLevel()
    {
        if (GameStateManager.Instance?.Adverts is { } adverts && adverts.TryShowInterstitial(LoadNextScene)) return;
        LoadNextScene();
    }

    /// <summary>The chest room once every key is found, the effects tab after a power-up was kept, else the next level.</summary>
    private static void LoadNextScene()
    {
        if (LevelLoader.Instance is not { } loader) LevelLoader.LoadSaveBuffer();
        else if (loader.playerHasCollectedAllKeys()) loader.LoadChestRoom();
        else if (loader.showPowerUpsInventory) loader.LoadPowerUpInventory();
        else LevelLoader.LoadSaveBuffer();
    }

    private static void TryAgain()
    {
        GameStateManager.Instance?.Adverts?.LevelRestart();
        SceneManager.LoadScene(SceneManager.ActiveScene.BuildIndex);
    }

    private static SceneObject Screen(string name, string title, Colour titleColour, string label, Colour buttonColour, Action onPress)
    {
        var canvas = UiKit.Canvas(name, 35);
        // Hidden from the start: opening is what the win screen reacts to.
        canvas.SetActive(false);
        UiKit.Dim(canvas, 140);
        var panel = UiKit.Panel(canvas, "Panel", new Vector2(0.5f, 0.5f), new Vector2(880f, 700f));
        panel.Transform.Parent!.SceneObject.AddComponent<ScalePopUp>();
        var heading = UiKit.Text(panel.SceneObject, "Title", title, 112f, titleColour, 12f);
        heading.WordWrap = false;
        heading.BestFit = true;
        heading.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(820f, 180f), new Vector2(0f, -80f));
        var button = UiKit.Button(panel.SceneObject, label, label, new Vector2(0.5f, 0f), new Vector2(560f, 180f), new Vector2(0f, 90f), buttonColour);
        button.OnClick += () =>
        {
            AudioLibraryGame.Instance?.PlaySound("ButtonContinue");
            onPress();
        };
        return canvas;
    }
}
