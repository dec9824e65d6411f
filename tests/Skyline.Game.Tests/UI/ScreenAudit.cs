using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Tests.UI;

/// <summary>
/// Looks at what the canvases draw as a player would and notes the faults a player trips over: a word cut in two
/// by its line's end, two controls that can be pressed touching or overlapping, and a control with another control,
/// a label or a press-catching picture drawn over part of it. Each fault is noted once, with the screen it was on.
/// </summary>
public sealed class ScreenAudit
{
    /// <summary>The least room between two controls, in units of the 1080 x 1920 canvas: the screens' usual gap is
    /// 30 or more (a button's lip takes 14 of it), and a finger that lands between two closer controls cannot tell which it will press.</summary>
    public const float LeastGap = 24f;

    /// <summary>A corner of a control covered by less than this many canvas units each way is a drawn edge, not a fault.</summary>
    private const float Slack = 2f;

    private readonly List<DrawnGraphic> drawn = new();
    private readonly List<Control> controls = new();
    private readonly Dictionary<string, string> faults = new();

    /// <summary>Each fault the audit met, with where it was first seen.</summary>
    public IReadOnlyDictionary<string, string> Faults => faults;

    /// <summary>The labels of the controls that take a press now, top to bottom: a name for the screen shown.</summary>
    public IReadOnlyList<string> ControlLabels => controls.Select(c => c.Label).ToList();

    private readonly record struct Control(Selectable Selectable, UiRect Rect, int DrawnFrom, string Label);

    /// <summary>Checks the screen as drawn now; <paramref name="where"/> names it in the faults.</summary>
    public void Check(string where)
    {
        if (UiSystem.Current is not { } ui) return;
        ui.CollectDrawn(drawn);
        var unit = Screen.Height / 1920f;
        CheckWords(where);
        FindControls(ui);
        CheckGaps(where, unit);
        CheckCover(where, unit);
    }

    private void CheckWords(string where)
    {
        foreach (var d in drawn)
            if (d.Graphic is Text { WordWrap: true } text && text.Layout.BreaksInsideWord)
                Note($"\"{Flat(text.Content)}\" is cut inside a word", where);
    }

    /// <summary>The controls a press would reach now: enabled, drawn, and the top thing at their middle.</summary>
    private void FindControls(UiSystem ui)
    {
        controls.Clear();
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].Graphic.GetComponentInParent<Selectable>() is not { AcceptsPointer: true } control) continue;
            if (controls.Any(c => c.Selectable == control)) continue;
            var rect = control.GetComponent<RectTransform>()?.ScreenRect ?? default;
            if (rect.Width <= 0f || !OnScreen(rect.Center) || IsBackdrop(rect)) continue;
            if (ui.Raycast(rect.Center)?.GetComponentInParent<Selectable>() != control) continue;
            controls.Add(new Control(control, rect, i, LabelOf(control)));
        }
        controls.Sort((a, b) => a.Rect.Y.CompareTo(b.Rect.Y));
    }

    private void CheckGaps(string where, float unit)
    {
        for (var i = 0; i < controls.Count; i++)
        for (var j = i + 1; j < controls.Count; j++)
        {
            var (a, b) = (controls[i], controls[j]);
            if (Within(a.Selectable, b.Selectable) || Within(b.Selectable, a.Selectable)) continue;
            var gap = MathF.Max(MathF.Max(a.Rect.X - b.Rect.XMax, b.Rect.X - a.Rect.XMax), MathF.Max(a.Rect.Y - b.Rect.YMax, b.Rect.Y - a.Rect.YMax));
            // Half a pixel's grace: a gap of exactly the least, laid out in a window of another size, rounds either way.
            if (gap + 0.5f >= LeastGap * unit) continue;
            var how = gap < 0f ? "overlap" : gap == 0f ? "touch" : $"stand {gap / unit:0} units apart";
            Note($"{a.Label} and {b.Label} {how}", where);
        }
    }

    /// <summary>Whatever is drawn after a control over its face, unless it is part of the control: another control,
    /// a label, or a picture that catches presses.</summary>
    private void CheckCover(string where, float unit)
    {
        foreach (var control in controls)
        {
            for (var i = control.DrawnFrom + 1; i < drawn.Count; i++)
            {
                var over = drawn[i];
                if (Within(over.Graphic, control.Selectable) || Within(control.Selectable, over.Graphic)) continue;
                var other = over.Graphic.GetComponentInParent<Selectable>();
                if (other == control.Selectable) continue;
                if (other is null && over.Graphic is not Text && !over.Graphic.RaycastTarget) continue;
                if (IsNotice(over.Graphic, control.Selectable)) continue;
                var overlap = control.Rect.Intersect(over.Graphic is Text label ? Ink(label, over.ScreenRect) : over.ScreenRect);
                if (overlap.Width <= Slack * unit || overlap.Height <= Slack * unit) continue;
                var what = over.Graphic is Text t ? $"\"{Flat(t.Content)}\"" : other is not null ? LabelOf(other) : over.Graphic.SceneObject.Name;
                Note($"{control.Label} is drawn under {what}", where);
            }
        }
    }

    /// <summary>A control as large as the screen is the backdrop of a panel (a press beside the panel closes it),
    /// not a control a finger aims at.</summary>
    private static bool IsBackdrop(UiRect rect) => rect.Width * rect.Height >= 0.9f * Screen.Width * Screen.Height;

    /// <summary>A passing notice on a canvas of its own that lets presses through (a video that is not ready yet): it
    /// lies over the screen a moment, whatever is under it.</summary>
    private static bool IsNotice(Graphic over, Selectable control) =>
        !over.RaycastTarget && over.RectTransform.Canvas is { } canvas && canvas != control.GetComponent<RectTransform>()?.Canvas;

    /// <summary>Where a label's letters stand in its rectangle: a label's box is often larger than its words.</summary>
    public static UiRect Ink(Text text, UiRect box)
    {
        var layout = text.Layout;
        var size = text.RectTransform.Size;
        if (size.X <= 0f || size.Y <= 0f) return box;
        var (width, height) = (layout.Width * box.Width / size.X, layout.Height * box.Height / size.Y);
        var across = (int)text.Alignment % 3 * 0.5f;
        var down = (int)text.Alignment / 3 * 0.5f;
        return new UiRect(box.X + (box.Width - width) * across, box.Y + (box.Height - height) * down, width, height);
    }

    private void Note(string fault, string where) => faults.TryAdd(fault, where);

    /// <summary>The words on a control, or its object's name when it carries none (a chest, an icon button).</summary>
    private static string LabelOf(Selectable control)
    {
        var texts = new List<Text>();
        control.SceneObject.GetComponentsInChildren(texts);
        var words = texts.Where(t => t.IsActiveAndEnabled && t.Content.Any(char.IsLetter)).Select(t => Flat(t.Content)).FirstOrDefault();
        return words ?? control.SceneObject.Name;
    }

    private static string Flat(string text) => text.Replace('\n', ' ');

    private static bool OnScreen(Vector2 at) => at.X >= 0f && at.Y >= 0f && at.X <= Screen.Width && at.Y <= Screen.Height;

    private static bool Within(Component inner, Component outer)
    {
        for (var t = inner.SceneObject.Transform; t is not null; t = t.Parent)
            if (t == outer.SceneObject.Transform) return true;
        return false;
    }
}
