using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Content.Art;
using Skyline.Game.Economy;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// The level's keys counter: three key icons on a dark pill at the top left, across from the coin counter. Its
/// canvas stays up through the home screen, play and the result screens, so a key shows the moment it is found.
/// </summary>
public static class KeysCounterBuilder
{
    public const int SortingOrder = 12;
    public static readonly Vector2 Size = new(300f, 104f);
    public static readonly Vector2 Offset = new(40f, -330f);
    private const float IconSize = 92f;

    public static KeysCounterUI Build()
    {
        var canvas = UiKit.Canvas("Keys", SortingOrder);
        var pill = UiKit.Image(canvas, "Keys counter", new Colour(16, 12, 34, 190), cornerRadius: Size.Y / 2f);
        pill.RectTransform.Place(new Vector2(0f, 1f), Size, Offset);
        pill.SceneObject.AddComponent<HudEdge>();
        var icons = new List<Engine.UI.Image>();
        for (var i = 0; i < KeysCounterUI.KeysForChestRoom; i++)
        {
            var icon = UiKit.Image(pill.SceneObject, "Key " + (i + 1), new Colour(0, 0, 0, 89), KeyArt.Key);
            icon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(IconSize, IconSize), new Vector2((i - 1) * IconSize, 0f));
            icons.Add(icon);
        }
        return canvas.AddComponent<KeysCounterUI>(k => k.keys = icons);
    }
}
