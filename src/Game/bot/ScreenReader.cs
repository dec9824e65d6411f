using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Core;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;

namespace Skyline.Game.Bot;

/// <summary>
/// Reads the screen as a player does: the labelled controls that are shown and would take a press, and the level's
/// walls, robots, crates, keys and hostages as they are drawn, projected through the camera. It reads every frame
/// and so keeps its lists from one reading to the next: what it hands out holds until the next reading of the same kind.
/// </summary>
public sealed class ScreenReader
{
    private readonly List<Text> texts = new();
    private readonly List<Button> buttons = new();
    private readonly List<Image> images = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<TargetIndicators> markers = new();
    private readonly List<ThrowMechanic> loose = new();
    private readonly List<Enemies.Key> keys = new();
    private readonly List<ScreenThing> things = new();
    private readonly List<Vector2> eyeCatchers = new();
    private readonly List<Bounds> walls = new();

    /// <summary>
    /// The visible control carrying one of the labels, the earliest label first and, of controls with the same label,
    /// the highest on the screen; controls marked with the video badge count only when <paramref name="videos"/> says
    /// so. Null when none shows.
    /// </summary>
    public ScreenButton? FindButton(IReadOnlyList<string> labels, bool videos = false)
    {
        if (UiSystem.Current is not { } ui) return null;
        texts.Clear();
        SceneObject.FindObjectsOfType(texts);
        for (var l = 0; l < labels.Count; l++)
        {
            var label = labels[l];
            ScreenButton? best = null;
            foreach (var text in texts)
            {
                if (!text.IsActiveAndEnabled || text.Colour.A == 0 || !string.Equals(text.Content, label, StringComparison.Ordinal)) continue;
                var at = text.RectTransform.ScreenRect.Center;
                if (!OnScreen(at) || (best is { } higher && higher.At.Y <= at.Y)) continue;
                // The control under the label must be the top thing there and take the press.
                if (ui.Raycast(at) is not { } top || top.GetComponentInParent<IPointerHandler>() is not Component { } control) continue;
                if (control is not IPointerHandler { AcceptsPointer: true }) continue;
                var video = WearsVideoBadge(control.SceneObject);
                if (video && !videos) continue;
                best = new ScreenButton(label, at, video);
            }
            if (best is not null) return best;
        }
        return null;
    }

    /// <summary>Whether the control shows the play badge of a control paid with a video.</summary>
    private bool WearsVideoBadge(SceneObject control)
    {
        images.Clear();
        control.GetComponentsInChildren(images);
        foreach (var image in images)
            if (image.Sprite is { } sprite && (ReferenceEquals(sprite, VideoIcon.Sprite) || ReferenceEquals(sprite, InventoryIcons.Play))) return true;
        return false;
    }

    /// <summary>How many shown pictures of the sprite are lit (drawn in their own colours, not darkened).</summary>
    public int LitPictures(Sprite sprite)
    {
        images.Clear();
        SceneObject.FindObjectsOfType(images);
        var lit = 0;
        foreach (var image in images)
            if (image.IsActiveAndEnabled && ReferenceEquals(image.Sprite, sprite) && image.Colour == Colour.White && OnScreen(image.RectTransform.ScreenRect.Center)) lit++;
        return lit;
    }

    /// <summary>Whether a control or picture of a screen catches a press at the point.</summary>
    public static bool OnControl(Vector2 at) => UiSystem.Current is { } ui && ui.Raycast(at) is not null;

    /// <summary>Whether a screen lies over the level where its middle shows: an advert, a result or reward screen.</summary>
    public static bool LevelCovered() => OnControl(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));

    /// <summary>The shown controls that carry no words (the chest room's chests), their centres top to bottom.</summary>
    public List<Vector2> UnlabelledButtons()
    {
        var found = new List<Vector2>();
        if (UiSystem.Current is not { } ui) return found;
        buttons.Clear();
        SceneObject.FindObjectsOfType(buttons);
        foreach (var button in buttons)
        {
            if (!button.IsInteractable || button.GetComponentInChildren<Text>() is { Content.Length: > 0 }) continue;
            var at = button.GetComponent<RectTransform>()?.ScreenRect.Center ?? default;
            if (OnScreen(at) && ui.Raycast(at)?.GetComponentInParent<Button>() == button) found.Add(at);
        }
        found.Sort((a, b) => a.Y != b.Y ? a.Y.CompareTo(b.Y) : a.X.CompareTo(b.X));
        return found;
    }

    /// <summary>Whether a text with these words shows anywhere.</summary>
    public bool Shows(string words)
    {
        texts.Clear();
        SceneObject.FindObjectsOfType(texts);
        foreach (var text in texts)
            if (text.IsActiveAndEnabled && text.Colour.A > 0 && string.Equals(text.Content, words, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>The number on the coin counter, its digits read past any other mark, or null when none shows.</summary>
    public int? Coins()
    {
        if (PlayerWalletText() is not { } text) return null;
        long coins = 0;
        var digits = 0;
        foreach (var c in text)
        {
            if (!char.IsDigit(c)) continue;
            coins = coins * 10 + (c - '0');
            if (coins > int.MaxValue) return null;
            digits++;
        }
        return digits > 0 ? (int)coins : null;
    }

    private static string? PlayerWalletText() => Economy.PlayerWallet.Instance?.coinsText?.Content;

    /// <summary>Where the hero is drawn, or null when no hero shows.</summary>
    public Vector3? Hero() => Player.Instance is { IsActiveAndEnabled: true } hero ? hero.zovareDuvRB?.Position ?? hero.Transform.Position : null;

    /// <summary>
    /// The robots (by their markers: over a robot on the screen, or pinned to the screen's edge on the way to one off
    /// it, where the thing's place is the plane point under the marker), loose objects, keys and hostages drawn on the
    /// screen now.
    /// </summary>
    public List<ScreenThing> Things()
    {
        var found = things;
        found.Clear();
        markers.Clear();
        SceneObject.FindObjectsOfType(markers);
        foreach (var marker in markers)
        {
            if (!marker.IsActiveAndEnabled || marker.rectTransform is not { } rect) continue;
            var over = marker.targetIndicatorImage is { IsActiveAndEnabled: true, Enabled: true };
            var edge = marker.offScreenTargetIndicatorImage is { IsActiveAndEnabled: true, Enabled: true };
            if (!over && !edge) continue;
            var at = rect.ScreenRect.Center;
            if (PlaneAt(at) is { } world) found.Add(new ScreenThing(ScreenThingKind.Enemy, at, world, over));
        }
        loose.Clear();
        SceneObject.FindObjectsOfType(loose);
        foreach (var thing in loose)
            if (thing.IsActiveAndEnabled && thing.SceneObject.Layer == GameLayers.Object)
                Add(found, ScreenThingKind.LooseObject, thing.Transform.Position);
        // A key is drawn by the parts under it, which keep the default layer: it is found by what it is.
        keys.Clear();
        SceneObject.FindObjectsOfType(keys);
        foreach (var key in keys)
            if (key.IsActiveAndEnabled) Add(found, ScreenThingKind.Key, key.Transform.Position);
        foreach (var renderer in Renderers())
            if (renderer.SceneObject.Layer == GameLayers.ConnectedHostage) Add(found, ScreenThingKind.Hostage, renderer.Bounds.Center);
        return found;
    }

    /// <summary>
    /// What catches a person's eye in the level, where it shows: the robots and drones by their markers (over them,
    /// or the arrows at the screen's edge), the loose crates and the keys. Walls and roofs are not among them: a
    /// newcomer cannot tell which buildings hold a line.
    /// </summary>
    public List<Vector2> EyeCatchers()
    {
        eyeCatchers.Clear();
        foreach (var thing in Things())
            if (thing.Kind is ScreenThingKind.Enemy or ScreenThingKind.LooseObject or ScreenThingKind.Key) eyeCatchers.Add(thing.At);
        return eyeCatchers;
    }

    /// <summary>The drawn boxes of the walls and roofs the web holds on.</summary>
    public List<Bounds> Walls()
    {
        walls.Clear();
        foreach (var renderer in Renderers())
            if (renderer.SceneObject.Layer == GameLayers.Walls) walls.Add(renderer.Bounds);
        return walls;
    }

    public static Vector2? ToScreen(Vector3 world)
    {
        if (Camera.Main is not { } camera) return null;
        var p = camera.WorldToScreenPoint(world);
        return p.Z <= 0f ? null : new Vector2(p.X, p.Y);
    }

    /// <summary>Where the view through a screen point meets the plane of play.</summary>
    public static Vector3? PlaneAt(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera) return null;
        var ray = camera.ScreenPointToRay(screenPoint);
        if (MathF.Abs(ray.Direction.Z) < 1e-5f) return null;
        var t = -ray.Origin.Z / ray.Direction.Z;
        return t <= 0f ? null : ray.Origin + ray.Direction * t;
    }

    public static bool OnScreen(Vector2 at) => at.X >= 0f && at.Y >= 0f && at.X < Screen.Width && at.Y < Screen.Height;

    private List<MeshRenderer> Renderers()
    {
        renderers.Clear();
        SceneObject.FindObjectsOfType(renderers);
        renderers.RemoveAll(HiddenRenderer);
        return renderers;
    }

    private static readonly Predicate<MeshRenderer> HiddenRenderer = r => !r.IsActiveAndEnabled;

    /// <summary>Adds a thing that shows on the screen.</summary>
    private static void Add(List<ScreenThing> found, ScreenThingKind kind, Vector3 world)
    {
        if (ToScreen(world) is { } at && OnScreen(at)) found.Add(new ScreenThing(kind, at, world, true));
    }
}
