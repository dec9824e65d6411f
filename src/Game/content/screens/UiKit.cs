using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>Builders for the game's screens: chunky rounded panels, outlined text, big buttons and bars.</summary>
public static class UiKit
{
    public static readonly Colour Ink = new(24, 16, 44);
    public static readonly Colour ButtonOrange = new(255, 148, 28);
    public static readonly Colour ButtonShade = new(176, 78, 8);
    public static readonly Colour Gold = new(255, 212, 64);

    public static SceneObject Canvas(string name, int sortingOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
        return obj;
    }

    public static Image Image(SceneObject parent, string name, Colour colour, Sprite? sprite = null, float cornerRadius = 0f) =>
        parent.AddChild(name).AddComponent<Image>(i =>
        {
            i.Colour = colour;
            i.Sprite = sprite;
            i.CornerRadius = cornerRadius;
            i.RaycastTarget = false;
        });

    public static Text Text(SceneObject parent, string name, string content, float size, Colour colour, float outline = 8f)
    {
        var text = parent.AddChild(name).AddComponent<Text>(t =>
        {
            t.Content = content;
            t.FontSize = size;
            t.Colour = colour;
            t.OutlineColour = Ink;
            t.OutlineWidth = outline;
            t.ShadowColour = new Colour(0, 0, 0, 110);
            t.RaycastTarget = false;
        });
        return text;
    }

    /// <summary>A rounded button with a darker lip under it and an outlined label.</summary>
    public static Button Button(SceneObject parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 offset, Colour colour)
    {
        var lip = Image(parent, name + " lip", ButtonShade, cornerRadius: size.Y * 0.3f);
        lip.RectTransform.Place(anchor, size, offset + new Vector2(0f, -14f));
        var face = Image(parent, name, colour, cornerRadius: size.Y * 0.3f);
        face.RaycastTarget = true;
        face.RectTransform.Place(anchor, size, offset);
        var text = Text(face.SceneObject, "Label", label, size.Y * 0.46f, Colour.White, 7f);
        text.RectTransform.Stretch();
        return face.SceneObject.AddComponent<Button>(b => b.TargetGraphic = face);
    }

    /// <summary>A rounded progress bar: a dark track and a gold fill that the slider sizes.</summary>
    public static Slider Bar(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var track = Image(parent, name, new Colour(16, 12, 34, 220), cornerRadius: size.Y / 2f);
        track.RectTransform.Place(anchor, size, offset);
        var fill = Image(track.SceneObject, "Fill", Gold, cornerRadius: size.Y / 2f);
        fill.RectTransform.SizeDelta = Vector2.Zero;
        return track.SceneObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.RectTransform;
            s.Interactable = false;
        });
    }

    /// <summary>The world's sky over the whole screen with its skyline along the bottom.</summary>
    public static void Backdrop(SceneObject canvas, Core.World world)
    {
        var sky = Image(canvas, "Sky", Colour.White, world.backGroundColour);
        sky.RectTransform.Stretch();
        if (world.backGroundSilouhette is not { } skyline) return;
        var city = Image(canvas, "Skyline", Colour.White, skyline);
        city.RectTransform.AnchorMin = Vector2.Zero;
        city.RectTransform.AnchorMax = new Vector2(1f, 0f);
        city.RectTransform.Pivot = new Vector2(0.5f, 0f);
        city.RectTransform.SizeDelta = new Vector2(0f, 1080f * skyline.Height / skyline.Width);
        city.RectTransform.AnchoredPosition = Vector2.Zero;
    }
}
