/*
 * Builds the settings screen as a hidden panel on its own canvas and makes the gear button that
 * opens it. Build creates the SettingsScreen component first, then the rows, because each row's
 * switch is bound to one of that component's methods and hands back the text in which the
 * component shows the setting's value. Row and LinkButton supply the repeated pieces, and the link
 * buttons share SettingsButtonsBuilder.OpenPrompt with the title screen's round buttons. Callers
 * run Build before GearButton, which needs the finished screen to subscribe its Open method.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Services;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// The settings screen over the title or the pause panel: a card of labelled switches (sound, music, vibration, gesture
/// controls, fullscreen, window size, interstitial and banner adverts), the rating and privacy buttons, and back.
/// </summary>
public static class SettingsScreenBuilder
{
    /// <summary>
    /// Higher than the tutorial hand's 25 and the tutorial pop-up's 30, so this canvas is drawn
    /// over both.
    /// </summary>
    public const int SortingOrder = 450;
    public const string Title = "SETTINGS";
    public const string BackLabel = "BACK";
    public const string RateLabel = "RATE US";
    public const string PrivacyLabel = "PRIVACY";

    private const float RowWidth = 780f;
    private const float RowHeight = 110f;
    private const float RowGap = 10f;
    /// <summary>
    /// Must equal the number of Row calls in Build, since the height of the rows' area is worked
    /// out from it and not from the children.
    /// </summary>
    private const int RowCount = 8;

    public static SettingsScreen Build()
    {
        var canvas = UiKit.Canvas("Settings", SortingOrder);
        var panel = canvas.AddChild("Panel");
        panel.AddComponent<RectTransform>(r => r.Stretch());
        // The veil is added before the card so that it lies behind it, and it stops presses from
        // reaching whatever is under the screen.
        UiKit.Dim(panel, 190);
        var card = UiKit.Panel(panel, "Card", new Vector2(0.5f, 0.5f), new Vector2(900f, 1600f), new Vector2(0f, 20f));
        var title = UiKit.Text(card.SceneObject, "Title", Title, 104f, UiKit.Gold, 11f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 140f), new Vector2(0f, -60f));

        // Eight rows of 110 and the seven gaps of 10 between them: 880 + 70 = 950 high.
        var rowsSize = new Vector2(RowWidth, RowCount * RowHeight + (RowCount - 1) * RowGap);
        var rows = UiKit.Slot(card.SceneObject, "Rows", rowsSize);
        rows.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), rowsSize, new Vector2(0f, -215f));
        rows.AddComponent<ColumnLayout>(c => c.Spacing = RowGap);

        // The component sits on the canvas and not on the panel, so hiding the panel leaves the
        // component's own object active.
        var screen = canvas.AddComponent<SettingsScreen>(s => s.panel = panel);
        screen.soundValue = Row(rows, "SOUND", screen.ToggleSound);
        screen.musicValue = Row(rows, "MUSIC", screen.ToggleMusic);
        screen.vibrationValue = Row(rows, "VIBRATION", screen.ToggleVibration);
        screen.gesturesValue = Row(rows, "GESTURE CONTROLS", screen.ToggleGestures);
        screen.fullscreenValue = Row(rows, "FULLSCREEN", screen.ToggleFullscreen);
        // Wide, because a window size is longer than an on/off word: the switch grows from 200 to
        // 300 and its text drops from 52 to 46.
        screen.windowValue = Row(rows, "WINDOW SIZE", screen.NextWindowSize, wide: true);
        screen.interstitialsValue = Row(rows, "INTERSTITIAL ADS", screen.ToggleInterstitials);
        screen.bannerValue = Row(rows, "BANNER AD", screen.ToggleBanner);

        var links = UiKit.Slot(card.SceneObject, "Links", new Vector2(RowWidth, 150f));
        links.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(RowWidth, 150f), new Vector2(0f, 240f));
        // Two link slots of 370 and this spacing of 40 fill the row width exactly: 370 + 40 + 370
        // = 780.
        links.AddComponent<RowLayout>(r => r.Spacing = 40f);
        LinkButton(links, "Rate", RateLabel, ServiceIcons.StarLit).OnClick += () => SettingsButtonsBuilder.OpenPrompt<RateUs>(RatingPromptBuilder.Build);
        LinkButton(links, "Privacy", PrivacyLabel, ServiceIcons.Shield).OnClick += () => SettingsButtonsBuilder.OpenPrompt<PrivacyPolicy>(PrivacyNoticeBuilder.Build);

        var back = UiKit.Slot(card.SceneObject, "Back", new Vector2(520f, 160f));
        back.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(520f, 160f), new Vector2(0f, 60f));
        UiKit.Button(back, "Back button", BackLabel, new Vector2(0.5f, 0.5f), new Vector2(520f, 150f), Vector2.Zero, UiKit.ButtonOrange).OnClick += screen.Close;
        // Hidden last, once all the parts are built and wired; the gear button's click calls Open
        // on the returned screen.
        panel.SetActive(false);
        return screen;
    }

    /// <summary>A round gear button that opens the screen.</summary>
    public static Button GearButton(SceneObject parent, SettingsScreen screen, Vector2 anchor, Vector2 offset, float size)
    {
        // Half the size as corner radius turns the square into a circle. UiKit.Image switches
        // raycasts off, so the face has to turn them on again to receive presses.
        var face = UiKit.Image(parent, "Settings gear", new Colour(16, 12, 34, 170), cornerRadius: size / 2f);
        face.RaycastTarget = true;
        face.RectTransform.Place(anchor, new Vector2(size, size), offset);
        UiKit.Image(face.SceneObject, "Icon", Colour.White, ServiceIcons.Gear).RectTransform.Stretch(size * 0.14f);
        var button = face.SceneObject.AddComponent<Button>(b => b.TargetGraphic = face);
        button.OnClick += screen.Open;
        return button;
    }

    /// <summary>A row: the setting's name at the left, its switch at the right showing the value; the value text is returned.</summary>
    private static Text Row(SceneObject rows, string name, Action toggle, bool wide = false)
    {
        // The slot carries the fixed size that the column layout stacks; the label and the switch
        // are then pinned to its left and right ends.
        var row = UiKit.Slot(rows, name, new Vector2(RowWidth, RowHeight));
        var label = UiKit.Text(row, "Name", name, 48f, Colour.White, 7f);
        label.Alignment = TextAlignment.MiddleLeft;
        label.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(560f, RowHeight));
        var width = wide ? 300f : 200f;
        // The off colour and off text are only starting values. Row never updates them; the caller
        // stores the returned text on the screen component.
        var face = UiKit.Image(row, "Switch", SettingsScreen.OffColour, cornerRadius: RowHeight * 0.4f);
        face.RaycastTarget = true;
        face.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(width, RowHeight - 16f));
        var value = UiKit.Text(face.SceneObject, "Value", SettingsScreen.Off, wide ? 46f : 52f, Colour.White, 6f);
        value.RectTransform.Stretch();
        face.SceneObject.AddComponent<Button>(b => b.TargetGraphic = face).OnClick += toggle;
        return value;
    }

    private static Button LinkButton(SceneObject links, string name, string label, Sprite icon)
    {
        var slot = UiKit.Slot(links, name, new Vector2(370f, 140f));
        var button = UiKit.Button(slot, name + " button", label, new Vector2(0.5f, 0.5f), new Vector2(370f, 130f), Vector2.Zero, UiKit.ButtonBlue);
        // Relies on UiKit.Button naming its text child "Label"; under another name the lookup
        // would give null and building the screen would throw.
        var labelText = button.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
        labelText.FontSize = 48f;
        var text = labelText.RectTransform;
        text.Stretch();
        // Makes room for the icon: the stretched label loses 120 of the button's 370, leaving 250,
        // and moves 50 to the right.
        text.SizeDelta = new Vector2(-120f, 0f);
        text.AnchoredPosition = new Vector2(50f, 0f);
        UiKit.Image(button.SceneObject, "Icon", Colour.White, icon).RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(30f, 0f));
        return button;
    }
}
