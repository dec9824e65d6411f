/*
 * Drives a real swipe component through a headless UI to pin down how arrows, drags and page
 * buttons choose a page. The nested Carousel fixture builds the pages, dots, scroll bar and a
 * small sound library on the test's UiTestHost, and records the pages selected and the sounds
 * played. A test acts through the swipe or through pointer input, runs the host long enough for
 * the movement to settle, then calls AssertShowing to compare every page and dot with the expected
 * state. Where the setup itself turns pages, Clear has to run before the step under test.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Audio;
using Skyline.Engine.UI;
using Skyline.Game.Content.Templates;
using Skyline.Game.Tests.Audio;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.UI;

public sealed class CarouselTests
{
    /// <summary>
    /// Public because a public theory method takes it as a parameter; C# rejects a parameter type
    /// less accessible than its method.
    /// </summary>
    public enum Arrow
    {
        Previous,
        Next,
    }

    [Theory]
    [InlineData(0, Arrow.Previous, 0)]
    [InlineData(2, Arrow.Next, 2)]
    [InlineData(0, Arrow.Next, 1)]
    [InlineData(2, Arrow.Previous, 1)]
    [InlineData(1, Arrow.Next, 2)]
    public void ArrowsTurnOnePageWithinTheEndsAndDoNothingPastThem(int startPage, Arrow arrow, int expectedPage)
    {
        using var ui = new UiTestHost();
        var fixture = new Carousel(ui, pages: 3);
        // The carousel is moved to its starting page and left to settle first. Clear then drops
        // whatever that move recorded, so the lists below hold only the effects of the arrow.
        fixture.Swipe.NavigateToPage(startPage);
        ui.Host.RunSeconds(2f);
        fixture.Clear();

        if (arrow == Arrow.Next) fixture.Swipe.ClickNextButton();
        else fixture.Swipe.ClickPreviousButton();
        ui.Host.RunSeconds(2f);

        // A turn must be reported once and heard once, a blocked arrow not at all: from page 0,
        // Next expects [1] and one swoosh, while from page 2, Next expects two empty lists.
        var turned = expectedPage != startPage;
        Assert.Equal(turned ? [expectedPage] : [], fixture.Selected);
        Assert.Equal(turned ? ["BossBattleSwoosh"] : [], fixture.Sounds);
        fixture.AssertShowing(expectedPage);
    }

    [Fact]
    public void ADraggedCarouselSnapsToTheNearestPageAndTheArrowsCarryOnFromThere()
    {
        using var ui = new UiTestHost();
        var fixture = new Carousel(ui, pages: 3);
        ui.Host.RunSeconds(1f);
        fixture.AssertShowing(0);

        // 300 pixels are 600 canvas units of the 1600 the pages can travel: past the middle of the first step
        // (and the release frame already snaps a tenth of the way on).
        fixture.Drag(new Vector2(400f, 480f), new Vector2(100f, 480f));
        // 600 / 1600 gives 0.375, and a tenth of the remaining 0.125 up to page 1 at 0.5 gives
        // about 0.3875. The range therefore admits the first snap step but not a finished snap.
        Assert.InRange(fixture.Scrollbar.Value, 0.375f, 0.39f);
        ui.Host.RunSeconds(2f);

        fixture.AssertShowing(1);
        Assert.Equal([1], fixture.Selected);
        // The arrow must count from the page the drag ended on: a swipe that still believed it was
        // on page 0 would stop at page 1 here.
        fixture.Swipe.ClickNextButton();
        ui.Host.RunSeconds(2f);
        fixture.AssertShowing(2);
    }

    [Fact]
    public void APageButtonOpensItsPage()
    {
        using var ui = new UiTestHost();
        var fixture = new Carousel(ui, pages: 3);
        ui.Host.RunFrames(1);

        ui.Host.Tap(fixture.Dots[2].GetComponent<RectTransform>()!.ScreenRect.Center);
        ui.Host.RunSeconds(2f);

        fixture.AssertShowing(2);
        // The swipe must also remember the very button that was tapped. Unlike an arrow, a page
        // button turns the page without the swoosh.
        Assert.Same(fixture.Dots[2].GetComponent<Button>(), fixture.Swipe.takeTheBtn);
        Assert.Empty(fixture.Sounds);
    }

    [Fact]
    public void ASinglePageCarouselStaysOnItsPage()
    {
        using var ui = new UiTestHost();
        var fixture = new Carousel(ui, pages: 1);
        // Both calls ask for a page past the end, as 0 is the only valid index when there is one
        // page.
        fixture.Swipe.ClickNextButton();
        fixture.Swipe.NavigateToPage(1);
        ui.Host.RunSeconds(1f);

        Assert.Equal(0f, fixture.Scrollbar.Value);
        // Spacing pages by 1 / (pages - 1) divides by zero for a single page, so the positions are
        // checked for infinity and NaN.
        Assert.All(fixture.Swipe.pos, p => Assert.True(float.IsFinite(p)));
        fixture.AssertShowing(0);
        Assert.Empty(fixture.Sounds);
    }

    /// <summary>An inventory-like carousel: a scroll view over pages of 800 units, a scroll bar, and a dot button per page.</summary>
    private sealed class Carousel
    {
        private readonly UiTestHost ui;

        public Carousel(UiTestHost ui, int pages)
        {
            this.ui = ui;
            var view = ui.Element("Carousel", new Vector2(800f, 1000f)).AddComponent<ScrollView>();
            view.SceneObject.AddComponent<Image>();
            view.SceneObject.AddComponent<RectMask>();
            // Anchored and pivoted on the left edge at full height, so the strip grows to the
            // right. Three pages make it 2400 wide, which leaves 1600 of travel behind the 800
            // wide view.
            var content = view.SceneObject.AddChild("Pages").AddComponent<RectTransform>(r =>
            {
                r.AnchorMin = Vector2.Zero;
                r.AnchorMax = new Vector2(0f, 1f);
                r.Pivot = new Vector2(0f, 0.5f);
                r.SizeDelta = new Vector2(800f * pages, 0f);
            });
            view.Content = content;
            Scrollbar = ui.Element("Scrollbar", new Vector2(800f, 20f)).AddComponent<Scrollbar>();
            view.HorizontalScrollbar = Scrollbar;
            var dots = ui.Element("Dots", new Vector2(300f, 60f));
            // An offset of 700 is more than half the view's height of 1000, which keeps the dots
            // off the view and lets a tap reach them.
            dots.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -700f);
            for (var i = 0; i < pages; i++)
            {
                var page = ui.Element($"Page{i}", new Vector2(800f, 1000f), content.SceneObject);
                // Page i starts 800 * i from the strip's left edge, so the pages lie side by side
                // without gaps.
                page.GetComponent<RectTransform>()!.Place(new Vector2(0f, 0.5f), new Vector2(800f, 1000f), new Vector2(800f * i, 0f));
                page.AddComponent<Image>();
                Pages.Add(page);
                var dot = ui.Element($"Dot{i}", new Vector2(60f, 60f), dots);
                // Three dots land at -100, 0 and 100; a lone dot sits at -100.
                dot.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(100f * (i - 1), 0f);
                dot.AddComponent<Image>();
                dot.AddComponent<Button>();
                Dots.Add(dot);
            }
            // The swipe sits on the strip whose children are the pages. Its button list is built
            // from Dots, so it has the same order as the pages, and index i means the same page in
            // both.
            Swipe = content.SceneObject.AddComponent<swipe>(s =>
            {
                s.scrollbar = Scrollbar;
                s.imageContent = dots;
                s.buttons = Dots.Select(d => d.GetComponent<Button>()!).ToList();
            });
            // Subscribed after the component is added, so a selection raised while it is being
            // added is not recorded.
            Swipe.PageSelected += Selected.Add;
            audio = AudioSystem.Install(ui.Host.Runtime);
            // The library holds just the arrow sound, which is the one these tests listen for.
            var swoosh = LibraryFixture.MakeSound(swipe.ArrowSound, 0.2f, 1f, 1f, 1f, 1f);
            AudioLibraryBuilder.CreateGameLibrary([swoosh], 2);
        }

        private readonly AudioSystem audio;

        public swipe Swipe { get; }
        public Scrollbar Scrollbar { get; }
        public List<SceneObject> Pages { get; } = new();
        public List<SceneObject> Dots { get; } = new();
        public List<int> Selected { get; } = new();
        /// <summary>The sounds played through the library since the last <see cref="Clear"/>.</summary>
        public List<string> Sounds => audio.Silent!.Plays.Skip(playsBefore).Select(p => p.ClipName).ToList();

        /// <summary>
        /// The number of plays to skip in the audio log. It starts at 0, so without a Clear all the
        /// plays so far are listed.
        /// </summary>
        private int playsBefore;

        /// <summary>
        /// The selections are emptied, but the audio log is left as it is and only the mark into it
        /// moves forward.
        /// </summary>
        public void Clear()
        {
            Selected.Clear();
            playsBefore = audio.Silent!.Plays.Count;
        }

        /// <summary>
        /// Press, ten equal moves and release each get a frame of their own, so the UI sees a
        /// gradual drag and not a jump. A drag from x = 400 to 100 moves 30 pixels per frame.
        /// </summary>
        public void Drag(Vector2 from, Vector2 to)
        {
            ui.Host.Input.PointerDown(from);
            ui.Host.RunFrames(1);
            for (var i = 1; i <= 10; i++)
            {
                ui.Host.Input.PointerMove(Vector2.Lerp(from, to, i / 10f));
                ui.Host.RunFrames(1);
            }
            ui.Host.Input.PointerUp();
            ui.Host.RunFrames(1);
        }

        /// <summary>The page is the selected one, sits in the view, is full size with a big bright dot; the others shrink.</summary>
        public void AssertShowing(int page)
        {
            // Pages are spread evenly over 0 to 1, so page 1 of 3 is at 0.5. A single page is
            // taken as 0 to avoid dividing by zero.
            var expected = Pages.Count > 1 ? (float)page / (Pages.Count - 1) : 0f;
            Assert.Equal(page, Swipe.btnNumber);
            Assert.Equal(expected, Scrollbar.Value, 2);
            Assert.Same(Pages[page], Swipe.selectionPanel);
            var view = ui.Canvas.SceneObject.Transform.Find("Carousel")!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
            // Zero decimals compares the centres rounded to whole pixels, which leaves room for
            // the last remnant of the easing.
            Assert.Equal(view.Center.X, Pages[page].GetComponent<RectTransform>()!.ScreenRect.Center.X, 0);
            for (var i = 0; i < Pages.Count; i++)
            {
                var chosen = i == page;
                Assert.Equal(chosen ? 1f : 0.8f, Pages[i].Transform.LocalScale.X, 2);
                Assert.Equal(chosen ? 1.2f : 0.8f, Dots[i].Transform.LocalScale.X, 2);
                // Entry 3 of the swipe's colours marks the chosen dot and entry 0 the others, so
                // the list needs at least four entries.
                Assert.Equal(Swipe.colors[chosen ? 3 : 0], Dots[i].GetComponent<Image>()!.Colour);
            }
        }
    }
}
