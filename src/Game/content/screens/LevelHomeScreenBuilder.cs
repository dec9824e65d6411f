using System.Globalization;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// The overlay a level waits under: a shade rising from the bottom, the world's name and the stage, a row
/// of upgrade buttons and the pulsing start control. A press anywhere below the level number starts.
/// </summary>
public static class LevelHomeScreenBuilder
{
    public const string StartLabel = "TAP TO PLAY";

    /// <summary>The stage line's foot, in canvas units over the window's middle: clear of the hero's head.</summary>
    public const float StageOverMiddle = 60f;

    /// <summary>The world's name stands on the stage line, its foot this far over the window's middle.</summary>
    public const float TitleOverMiddle = StageOverMiddle + 90f;
    public const float TitleHeight = 150f;

    /// <summary>The upgrade cards' row, from the canvas's foot: its top stays under the hero's feet.</summary>
    public const float CardsBottom = 360f;
    public const float CardsHeight = 300f;

    /// <summary>The start control, between the cards and the advert banner.</summary>
    public const float StartBottom = 163f;
    public static readonly Vector2 StartSize = new(700f, 166f);

    /// <summary>
    /// Created on first use and then shared by later builds, so the gradient is not made again for
    /// each home screen.
    /// </summary>
    private static readonly Lazy<Sprite> Shade = new(() => SkyGradient.Create(new Colour(10, 6, 26, 0), new Colour(10, 6, 26, 215), name: "Home shade"));

    /// <param name="upgradeHint">Whether the hint that asks for upgrades stands over the cards.</param>
    public static HomeScreen_UI Build(World world, int worldLevel, SceneObject? tutorialPopUp, bool upgradeHint = false)
    {
        var canvas = UiKit.Canvas("HomeScreen", 20);

        var shade = UiKit.Image(canvas, "Shade", Colour.White, Shade.Value);
        shade.RectTransform.AnchorMin = Vector2.Zero;
        shade.RectTransform.AnchorMax = new Vector2(1f, 0.62f);
        shade.RectTransform.SizeDelta = Vector2.Zero;

        var area = UiKit.Image(canvas, "Start area", Colour.Clear);
        area.RaycastTarget = true;
        area.RectTransform.Stretch();
        area.RectTransform.AnchorMax = new Vector2(1f, 0.83f);
        var start = area.SceneObject.AddComponent<LongButtonClick>();

        // The camera frames the hero just under the window's middle, at every window shape: the world's name stands
        // over that middle and the cards and the start control under the hero's feet, so the hero is seen between them.
        var title = UiKit.Text(canvas, "World name", world.worldName.ToUpperInvariant(), 110f, UiKit.Gold, 12f);
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1040f, TitleHeight), new Vector2(0f, TitleOverMiddle));
        title.RectTransform.Pivot = new Vector2(0.5f, 0f);
        title.BestFit = true;
        var stage = UiKit.Text(canvas, "Stage", StageLine(worldLevel), 64f, Colour.White, 7f);
        stage.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 90f), new Vector2(0f, StageOverMiddle));
        stage.RectTransform.Pivot = new Vector2(0.5f, 0f);

        var upgrades = UiKit.Slot(canvas, "Upgrades", new Vector2(1020f, CardsHeight));
        upgrades.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(1020f, CardsHeight), new Vector2(0f, CardsBottom));
        upgrades.AddComponent<RowLayout>(r => r.Spacing = 30f);
        StatButtonsBuilder.Build(upgrades);
        if (upgradeHint) UpgradePromptBuilder.Build(canvas, new Vector2(0.5f, 0f), new Vector2(0f, CardsBottom + CardsHeight + 10f));

        var pill = UiKit.Slot(canvas, "Start control", StartSize);
        pill.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), StartSize, new Vector2(0f, StartBottom));
        var lip = UiKit.Image(pill, "Lip", UiKit.ButtonShade, cornerRadius: 85f);
        lip.RectTransform.Place(new Vector2(0.5f, 0.5f), StartSize, new Vector2(0f, -14f));
        var face = UiKit.Image(pill, "Face", UiKit.ButtonOrange, cornerRadius: 85f);
        face.RectTransform.Stretch();
        UiKit.Text(face.SceneObject, "Label", StartLabel, 84f, Colour.White, 8f).RectTransform.Stretch();
        pill.AddComponent<MarkerPulseAnimation>(m =>
        {
            m.scale1 = 0.94f;
            m.scale2 = 1.06f;
        }).StartPulse();

        SkinsButtonBuilder.Build(canvas);

        return canvas.AddComponent<HomeScreen_UI>(h =>
        {
            h.startButton = start;
            h.tutorialPopUp = tutorialPopUp;
        });
    }

    /// <summary>Where the level stands in its world; the last one is the boss.</summary>
    public static string StageLine(int worldLevel) => worldLevel >= WorldGenerator.LevelsPerWorld
        ? "BOSS STAGE"
        : "STAGE " + Math.Max(1, worldLevel).ToString(CultureInfo.InvariantCulture) + " OF " + WorldGenerator.LevelsPerWorld.ToString(CultureInfo.InvariantCulture);
}
