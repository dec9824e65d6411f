using System.Globalization;
using System.Numerics;
using Skyline.Engine.UI;
using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Scenes;

/// <summary>The title screen the player sees first: the game's name over the sky of the player's world and a play button.</summary>
public static class OpeningSceneBuilder
{
    public const string VersionLabelName = "Version";

    public static void Build(Scene scene)
    {
        var canvas = UiKit.Canvas("Title screen");
        canvas.AddComponent<QuitOnEscape>();
        new SceneObject("BackGroundLoader").AddComponent<LevelGen.BackGroundLoader>();
        UiKit.Backdrop(canvas, SavedWorld());

        var skyline = UiKit.Text(canvas, "Title", "SKYLINE", 230f, UiKit.Gold, 16f);
        skyline.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1040f, 280f), new Vector2(0f, -420f));
        var swing = UiKit.Text(canvas, "Title 2", "SWING", 260f, Colour.White, 16f);
        swing.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1040f, 300f), new Vector2(0f, -660f));
        skyline.SceneObject.AddComponent<ScalePopUp>();
        swing.SceneObject.AddComponent<ScalePopUp>(p => p.time_ = 7f);
        // A row below the round buttons, under the sound switch: the top row is full with the four buttons on the left.
        WalletScreen.BuildDisplay(canvas, new Vector2(1f, 1f), new Vector2(-40f, -220f));

        var level = SavingLoadingManager.SavingData.levelTextNumber;
        var label = UiKit.Text(canvas, "Level", "关卡 " + level.ToString(CultureInfo.InvariantCulture), 84f, Colour.White, 7f);
        label.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(800f, 120f), new Vector2(0f, 762f));
        var english = UiKit.Text(canvas, "Level in English", GamePlay_GUI.LevelNameEnglish(level), 44f, UiKit.Gold, 5f);
        english.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(500f, 60f), new Vector2(0f, 708f));

        var play = UiKit.Button(canvas, "Play", "PLAY", new Vector2(0.5f, 0f), new Vector2(620f, 200f), new Vector2(0f, 480f), UiKit.ButtonOrange);
        play.OnClick += StartPlaying;
        play.SceneObject.AddComponent<MarkerPulseAnimation>(m =>
        {
            m.scale1 = 0.96f;
            m.scale2 = 1.06f;
        }).StartPulse();

        UiKit.SoundSwitch(canvas, new Vector2(1f, 1f), new Vector2(-40f, -60f));
        SettingsButtonsBuilder.Build(canvas);

        // Small in the top corner under the round buttons, where the advert banner never covers it, so a player's
        // picture of a fault says which build it came from.
        var version = UiKit.Text(canvas, VersionLabelName, GameVersion.Label, 40f, Colour.White, 4f);
        version.Alignment = TextAlignment.UpperLeft;
        version.RectTransform.Place(new Vector2(0f, 1f), new Vector2(400f, 60f), new Vector2(44f, -196f));
    }

    /// <summary>The world the player's save stands in, so the title wears the sky they last played under.</summary>
    private static World SavedWorld()
    {
        var index = SavingLoadingManager.SavingData.worldIndex;
        return index >= 0 && index < GameWorlds.All.Count ? GameWorlds.All[index] : GameWorlds.All[0];
    }

    private static void StartPlaying()
    {
        AudioLibraryGame.Instance?.PlaySound("ButtonContinue");
        LevelLoader.LoadSaveBuffer();
    }
}
