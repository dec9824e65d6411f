using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>What the player sees when a level's layout cannot be read: a plain message and a way to try again,
/// instead of an empty screen (the log line names the file and the problem).</summary>
public static class LevelUnavailableScreen
{
    public const string Message = "LEVEL COULD NOT BE LOADED";
    public const string RetryLabel = "RETRY";

    public static void Build(World world)
    {
        var canvas = UiKit.Canvas("Level unavailable");
        UiKit.Backdrop(canvas, world);
        var text = UiKit.Text(canvas, "Message", Message, 80f, Colour.White, 8f);
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 260f), new Vector2(0f, 160f));
        var retry = UiKit.Button(canvas, "Retry", RetryLabel, new Vector2(0.5f, 0.5f), new Vector2(560f, 180f), new Vector2(0f, -120f), UiKit.ButtonOrange);
        retry.OnClick += Retry;
    }

    private static void Retry()
    {
        AudioLibraryGame.Instance?.PlaySound("ButtonClick");
        LevelLoader.LoadSaveBuffer();
    }
}
