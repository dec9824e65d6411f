using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// The round buttons along the top of the title screen beside the sound switch: vibration on/off (with the
/// scene's haptics manager), rate the game, the privacy notice and the settings screen.
/// </summary>
public static class SettingsButtonsBuilder
{
    private const float Size = 120f;
    private const float Gap = 24f;

    public static void Build(SceneObject canvas)
    {
        var vibration = RoundButton(canvas, "Vibration", 0, ServiceIcons.VibrationOn, out var vibrationIcon);
        var haptics = new SceneObject(nameof(HapticFeedBackManager)).AddComponent<HapticFeedBackManager>(h =>
        {
            h.hapticButton = vibration;
            h.targetImage = vibrationIcon;
            h.hapticSpriteOn = ServiceIcons.VibrationOn;
            h.hapticSpriteOff = ServiceIcons.VibrationOff;
        });
        vibration.OnClick += () =>
        {
            AudioLibraryUI.Instance?.PlaySound("ButtonClick");
            haptics.SwitchHapticFeedBack();
        };

        RoundButton(canvas, "Rate", 1, ServiceIcons.StarLit, out _).OnClick += () => OpenPrompt<RateUs>(RatingPromptBuilder.Build);
        RoundButton(canvas, "Privacy", 2, ServiceIcons.Shield, out _).OnClick += () => OpenPrompt<PrivacyPolicy>(PrivacyNoticeBuilder.Build);
        var settings = SettingsScreenBuilder.Build();
        SettingsScreenBuilder.GearButton(canvas, settings, new Vector2(0f, 1f), new Vector2(40f + 3 * (Size + Gap), -60f), Size);
    }

    /// <summary>A prompt asks afresh each time it opens, so an old one goes before a new one is built.</summary>
    public static void OpenPrompt<T>(Func<T> build) where T : Component
    {
        AudioLibraryUI.Instance?.PlaySound("ButtonClick");
        if (SceneObject.FindObjectOfType<T>(includeInactive: true) is { } old) SceneObject.Destroy(old.SceneObject);
        build();
    }

    private static Button RoundButton(SceneObject canvas, string name, int slot, Sprite icon, out Image iconImage)
    {
        var face = UiKit.Image(canvas, name, new Colour(16, 12, 34, 170), cornerRadius: Size / 2f);
        face.RaycastTarget = true;
        face.RectTransform.Place(new Vector2(0f, 1f), new Vector2(Size, Size), new Vector2(40f + slot * (Size + Gap), -60f));
        iconImage = UiKit.Image(face.SceneObject, "Icon", Colour.White, icon);
        iconImage.RectTransform.Stretch(16f);
        return face.SceneObject.AddComponent<Button>(b => b.TargetGraphic = face);
    }
}
