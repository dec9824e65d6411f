using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Screens;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Scenes;

/// <summary>
/// What a second copy of the game shows when the first holds the save folder: started from the desktop, it has no
/// console to print to, so the player is told in the window why the game will not play, and closes it.
/// </summary>
public static class SaveInUseSceneBuilder
{
    public const string SceneName = "SaveInUseScene";
    public const string Title = "ALREADY RUNNING";
    public const string Hint = "Skyline Swing is already open with this save. Close that window first, so progress is never written twice.";
    public const string CloseLabel = "CLOSE";

    /// <summary>Puts only this screen on a running engine: no managers, so nothing in the held folder is touched.</summary>
    public static void Boot(EngineRuntime runtime)
    {
        UiSystem.Install(runtime);
        runtime.Scenes.LoadScene(SceneName);
    }

    public static void Build(Scene scene)
    {
        var canvas = UiKit.Canvas("Save in use");
        canvas.AddComponent<QuitOnEscape>();
        UiKit.Backdrop(canvas, Catalogue.GameWorlds.All[0]);
        var card = UiKit.Panel(canvas, "Card", new Vector2(0.5f, 0.5f), new Vector2(900f, 900f));
        var title = UiKit.Text(card.SceneObject, "Title", Title, 96f, UiKit.Gold, 10f);
        title.WordWrap = false;
        title.BestFit = true;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 140f), new Vector2(0f, -70f));
        var hint = UiKit.Text(card.SceneObject, "Hint", Hint, 50f, Colour.White, 6f);
        hint.WordWrap = true;
        hint.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(760f, 380f), new Vector2(0f, 10f));
        var close = UiKit.Button(card.SceneObject, "Close", CloseLabel, new Vector2(0.5f, 0f), new Vector2(460f, 150f), new Vector2(0f, 70f), UiKit.ButtonOrange);
        close.OnClick += () => EngineRuntime.Require().RequestQuit();
    }
}
