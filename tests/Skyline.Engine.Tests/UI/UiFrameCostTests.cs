/*
 * Guards the UI's frame loop against steady garbage. Frame changes the showcase's title, timer,
 * slider and button, then runs a frame, a raycast and a paint. It is run first as a warm-up and
 * then between two readings of the thread's allocation counter.
 */
using System.Numerics;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;

namespace Skyline.Engine.Tests.UI;

public sealed class UiFrameCostTests
{
    [Fact]
    public void LayingOutHitTestingAndDrawingABusyScreenAllocatesNothingFrameToFrame()
    {
        var showcase = new UiShowcase();
        using var host = new HeadlessHost(new SceneCatalogue().Add("Showcase", showcase.Build));
        var ui = UiSystem.Install(host.Runtime);
        host.LoadScene("Showcase");
        // Made beforehand, so changing the title doesn't itself create strings.
        string[] labels = ["关卡 1", "关卡 2", "关卡 3"];
        var painter = new CountingPainter();
        void Frame(int i)
        {
            showcase.Title.Content = labels[i % labels.Length];
            showcase.Timer.FillAmount = i % 100 / 100f;
            showcase.Slider.Value = i % 10 / 10f;
            showcase.Button.Transform.LocalScale = new Vector3(1f + i % 5 * 0.01f);
            host.RunFrames(1);
            ui.Raycast(new Vector2(270f, 700f));
            ui.Paint(painter);
        }
        // Lets caches and buffers fill before measuring. Thirty frames go through every
        // combination of the 3 labels, 10 slider values and 5 scales.
        for (var i = 0; i < 30; i++) Frame(i);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) Frame(i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without this, a screen that drew nothing would pass the allocation check.
        Assert.True(painter.Glyphs > 0 && painter.Polygons > 0);
        // The limit is for all 120 frames together, under 9 bytes a frame, so even one small
        // object per frame exceeds it.
        Assert.True(allocated < 1024, $"{allocated} bytes allocated over 120 frames");
    }

    /// <summary>
    /// Keeps running totals only, since a painter that stored its calls would allocate and spoil
    /// the measurement.
    /// </summary>
    private sealed class CountingPainter : IUiPainter
    {
        public long Polygons { get; private set; }
        public long Glyphs { get; private set; }

        public void FillPolygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Sprite? sprite, Colour colour) => Polygons++;

        public void DrawGlyphs(UiFont font, ReadOnlySpan<PlacedGlyph> glyphs, float emSize, in Matrix3x2 toScreen, Vector2 offset, Colour colour) =>
            Glyphs += glyphs.Length;

        public void DrawGlyphOutlines(UiFont font, ReadOnlySpan<PlacedGlyph> glyphs, float emSize, in Matrix3x2 toScreen, Vector2 offset, float width, float softness, Colour colour) =>
            Glyphs += glyphs.Length;

        public void PushClip(UiRect screenRect) { }

        public void PopClip() { }
    }
}
