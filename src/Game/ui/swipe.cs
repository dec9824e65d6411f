using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.UI;

// The carousel keeps the name the inventory screens and their data know it by.
#pragma warning disable CS8981

/// <summary>
/// The page carousel of the inventory screens. It sits on the scroll view's content, whose children are the
/// pages; the scroll bar's value (0 first page, 1 last) is the position. Between drags it snaps to the nearest
/// page, grows that page and its dot and colours the dot, and tells <see cref="PageSelected"/> whenever the page
/// changes (the inventory's price button listens). The arrows and the page buttons move to a page.
/// </summary>
public sealed class swipe : Component
{
    /// <summary>Played by the arrows.</summary>
    public const string ArrowSound = "BossBattleSwoosh";

    private const float Snap = 0.1f;
    private const float LongestPageChange = 1f;
    private const float PageScale = 1f;
    private const float DotScale = 1.2f;
    private const float IdleScale = 0.8f;

    /// <summary>Dot colours: entry 0 for idle pages, entry 3 for the selected one.</summary>
    public Colour[] colors = [new(255, 255, 255, 90), new(255, 255, 255, 150), new(255, 255, 255, 200), Colour.White];

    public Scrollbar? scrollbar;

    /// <summary>The parent of the page dots, one dot (an image) per page.</summary>
    public SceneObject? imageContent;

    /// <summary>One button per page; the carousel listens to them itself.</summary>
    public List<Button> buttons = new();

    /// <summary>Scroll position of each page.</summary>
    public float[] pos = [];

    public float scroll_pos;
    public bool runIt;
    public float time_;
    public Button? takeTheBtn;
    public int btnNumber;
    public SceneObject? selectionPanel;

    /// <summary>The page now shown (after an arrow, a page button, a navigation or a drag).</summary>
    public event Action<int>? PageSelected;

    public int PageCount => Transform.ChildCount;

    protected override void Start()
    {
        foreach (var button in buttons) button.OnClick += () => WhichBtnClicked(button);
        UpdatePositions();
        if (PageCount > 0) scroll_pos = pos[Math.Clamp(btnNumber, 0, PageCount - 1)];
    }

    protected override void Update()
    {
        var n = PageCount;
        if (n == 0 || scrollbar is null) return;
        UpdatePositions();
        if (runIt)
        {
            scrollbar.Value += (pos[Math.Clamp(btnNumber, 0, n - 1)] - scrollbar.Value) * Math.Clamp(Time.DeltaTime, 0f, 1f);
            time_ += Time.DeltaTime;
            if (time_ > LongestPageChange)
            {
                time_ = 0f;
                runIt = false;
            }
        }
        // The press belongs to the scroll view, so the raw pointer state says whether a finger is on the carousel.
        var held = Input.State.PointerHeld;
        if (held) scroll_pos = scrollbar.Value;
        var band = BandOf(scroll_pos);
        if (band < 0) return;
        if (!held) scrollbar.Value += (pos[band] - scrollbar.Value) * Snap;
        Highlight(band);
        if (band != btnNumber && !runIt)
        {
            btnNumber = band;
            PageSelected?.Invoke(band);
        }
    }

    public void NavigateToPage(int page)
    {
        if (page < 0 || page >= PageCount) return;
        UpdatePositions();
        btnNumber = page;
        takeTheBtn = page < buttons.Count ? buttons[page] : null;
        scroll_pos = pos[page];
        time_ = 0f;
        runIt = true;
        PageSelected?.Invoke(page);
    }

    public void ClickNextButton()
    {
        if (btnNumber >= PageCount - 1) return;
        AudioLibraryGame.Instance?.PlaySound(ArrowSound);
        NavigateToPage(btnNumber + 1);
    }

    public void ClickPreviousButton()
    {
        if (btnNumber <= 0) return;
        AudioLibraryGame.Instance?.PlaySound(ArrowSound);
        NavigateToPage(btnNumber - 1);
    }

    public void WhichBtnClicked(Button button)
    {
        var page = buttons.IndexOf(button);
        if (page >= 0) NavigateToPage(page);
    }

    private void UpdatePositions()
    {
        var n = PageCount;
        if (pos.Length != n) pos = new float[n];
        for (var i = 0; i < n; i++) pos[i] = n > 1 ? (float)i / (n - 1) : 0f;
    }

    /// <summary>The page whose band (half a page step either side of it) holds a scroll position, or -1.</summary>
    private int BandOf(float position)
    {
        var n = PageCount;
        var half = n > 1 ? 0.5f / (n - 1) : 0.5f;
        for (var i = 0; i < n; i++)
            if (position >= pos[i] - half && position < pos[i] + half) return i;
        return position >= 1f && n > 0 ? n - 1 : -1;
    }

    private void Highlight(int selected)
    {
        selectionPanel = Transform.GetChild(selected).SceneObject;
        for (var i = 0; i < PageCount; i++)
        {
            var chosen = i == selected;
            Grow(Transform.GetChild(i), chosen ? PageScale : IdleScale);
            if (imageContent is null || i >= imageContent.Transform.ChildCount) continue;
            var dot = imageContent.Transform.GetChild(i);
            Grow(dot, chosen ? DotScale : IdleScale);
            if (dot.SceneObject.GetComponent<Image>() is { } image && colors.Length > 0)
                image.Colour = colors[Math.Min(chosen ? 3 : 0, colors.Length - 1)];
        }
    }

    private static void Grow(Transform target, float goal)
    {
        var scale = target.LocalScale;
        target.LocalScale = new Vector3(float.Lerp(scale.X, goal, Snap), float.Lerp(scale.Y, goal, Snap), scale.Z);
    }
}
