using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>Builders for the game's screens: chunky rounded panels, outlined text, big buttons and bars.</summary>
public static class UiKit
{
    public static readonly Colour Ink = new(24, 16, 44);
    public static readonly Colour ButtonOrange = new(255, 148, 28);
    public static readonly Colour ButtonShade = new(176, 78, 8);
    public static readonly Colour Gold = new(255, 212, 64);
    public static readonly Colour ButtonBlue = new(64, 150, 255);
    public static readonly Colour PanelFace = new(52, 38, 98);
    public static readonly Colour PanelEdge = new(16, 12, 34, 235);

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

    /// <summary>The darker lip under a button of a colour (orange keeps its own shade).</summary>
    public static Colour Lip(Colour colour) => colour == ButtonOrange
        ? ButtonShade
        : new Colour((byte)(colour.R * 0.66f), (byte)(colour.G * 0.52f), (byte)(colour.B * 0.5f), colour.A);

    /// <summary>A rounded button with a darker lip under it and an outlined label.</summary>
    public static Button Button(SceneObject parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 offset, Colour colour)
    {
        var lip = Image(parent, name + " lip", Lip(colour), cornerRadius: size.Y * 0.3f);
        lip.RectTransform.Place(anchor, size, offset + new Vector2(0f, -14f));
        var face = Image(parent, name, colour, cornerRadius: size.Y * 0.3f);
        face.RaycastTarget = true;
        face.RectTransform.Place(anchor, size, offset);
        var text = Text(face.SceneObject, "Label", label, size.Y * 0.46f, Colour.White, 7f);
        // A label that outgrows its button (an advert's COLLECT after its X) shrinks rather than breaking a word.
        text.BestFit = true;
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

    /// <summary>
    /// The world's sky over the whole screen with its skyline along the bottom; in a scene with a background loader
    /// both turn to the current world's once the screen is up.
    /// </summary>
    public static void Backdrop(SceneObject canvas, Core.World world)
    {
        var sky = Image(canvas, "Sky", Colour.White, world.backGroundColour);
        sky.RectTransform.Stretch();
        var loader = canvas.AddComponent<LevelGen.BackGroundCanvasLoader>(l => l.currentGradient = sky);
        if (world.backGroundSilouhette is not { } skyline) return;
        var city = Image(canvas, "Skyline", Colour.White, skyline);
        city.RectTransform.AnchorMin = Vector2.Zero;
        city.RectTransform.AnchorMax = new Vector2(1f, 0f);
        city.RectTransform.Pivot = new Vector2(0.5f, 0f);
        city.RectTransform.SizeDelta = new Vector2(0f, 1080f * skyline.Height / skyline.Width);
        city.RectTransform.AnchoredPosition = Vector2.Zero;
        loader.currentSkyline = city;
    }

    /// <summary>An empty element of a fixed size, for a layout to place (a button and its lip go inside one).</summary>
    public static SceneObject Slot(SceneObject parent, string name, Vector2 size)
    {
        var slot = parent.AddChild(name);
        slot.AddComponent<RectTransform>(r => r.SizeDelta = size);
        return slot;
    }

    /// <summary>A dark veil over the whole screen that also keeps presses from reaching the level beneath.</summary>
    public static Image Dim(SceneObject parent, byte alpha)
    {
        var veil = Image(parent, "Dim", new Colour(8, 6, 20, alpha));
        veil.RaycastTarget = true;
        veil.RectTransform.Stretch();
        return veil;
    }

    /// <summary>A rounded panel with a dark rim, centred on a point of its parent; its face is returned for content.</summary>
    public static Image Panel(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rim = Image(parent, name, PanelEdge, cornerRadius: 70f);
        rim.RaycastTarget = true;
        rim.RectTransform.Place(anchor, size, offset);
        var face = Image(rim.SceneObject, "Face", PanelFace, cornerRadius: 58f);
        face.RectTransform.Stretch(14f);
        return face;
    }

    /// <summary>The round sound on/off switch with its speaker icon, which flips and saves the sound setting.</summary>
    public static Button SoundSwitch(SceneObject parent, Vector2 anchor, Vector2 offset, float size = 120f)
    {
        var toggle = Image(parent, "Sound", new Colour(16, 12, 34, 170), cornerRadius: size / 2f);
        toggle.RaycastTarget = true;
        toggle.RectTransform.Place(anchor, new Vector2(size, size), offset);
        var icon = Image(toggle.SceneObject, "Icon", Colour.White, SoundIcons.On);
        icon.RectTransform.Stretch(size * 0.12f);
        var audio = toggle.SceneObject.AddComponent<AudioButton>(b =>
        {
            b.targetImage = icon;
            b.spriteOn = SoundIcons.On;
            b.spriteOff = SoundIcons.Off;
        });
        var button = toggle.SceneObject.AddComponent<Button>(b => b.TargetGraphic = toggle);
        button.OnClick += audio.SwitchAudio;
        return button;
    }
}
