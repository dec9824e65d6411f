/*
 * Runs UiShowcase in a real window and checks by colour that its elements were drawn where the
 * layout says they are. A ScreenRects probe notes each element's screen rectangle while the frames
 * run; the screenshot is then loaded and sampled at points worked out from those rectangles.
 * Classify turns a sampled pixel into the nearest known element colour through Nearest, and the
 * title is judged by counting face and outline pixels. The rectangles and the image share one
 * coordinate system, in pixels with Y growing downwards.
 */
using Raylib_cs;
using Skyline.Engine.UI;

namespace Skyline.Engine.Tests.UI;

public sealed class UiWindowTests
{

    [WindowFact]
    public void ShowcaseScreenDrawsItsElementsWhereTheyAreLaidOut()
    {
        var showcase = new UiShowcase();
        var probe = new ScreenRects();
        var data = Directory.CreateTempSubdirectory("skyline-ui-window-").FullName;
        var catalogue = new SceneCatalogue().Add("Showcase", showcase.Build);

        // The probe joins the runtime and gets its showcase before the scene is loaded, so it is
        // in place when the elements first appear. The run lasts 8 frames and the probe keeps the
        // rectangles of the last update.
        var shot = WindowRun.Run(catalogue, runtime =>
        {
            UiSystem.Install(runtime);
            runtime.AddSystem(probe);
            probe.Showcase = showcase;
            runtime.Scenes.LoadScene("Showcase");
        }, 8, keepAs: "ui-showcase", dataFolder: data).Path!;

        var image = Raylib.LoadImage(shot);
        try
        {
            // This point is about 39 degrees clockwise from the bottom, within the filled 0.7 *
            // 360 = 252 degrees.
            Assert.Equal(ColourClass.Timer, Classify(image, probe.Timer.X + probe.Timer.Width * 0.3f, probe.Timer.Y + probe.Timer.Height * 0.75f));
            // Seven tenths clockwise from the bottom: the left half and the top right are filled, the bottom right is not.
            Assert.Equal(ColourClass.Timer, Classify(image, probe.Timer.X + probe.Timer.Width * 0.3f, probe.Timer.Y + probe.Timer.Height * 0.3f));
            // Right of and below the centre by equal amounts, this point is 315 degrees clockwise
            // from the bottom, past the 252 that are filled. It is still inside the disc, 0.28 of
            // the width from the centre, so panel colour here proves the gap in the timer.
            Assert.Equal(ColourClass.Panel, Classify(image, probe.Timer.X + probe.Timer.Width * 0.7f, probe.Timer.Y + probe.Timer.Height * 0.7f));
            // Near the left edge to keep clear of the label, and at mid-height, where the rounded
            // corners don't reach.
            Assert.Equal(ColourClass.Button, Classify(image, probe.Button.X + 12f, probe.Button.Center.Y));
            Assert.Equal(ColourClass.Slider, Classify(image, probe.Slider.X + probe.Slider.Width * 0.3f, probe.Slider.Center.Y));
            Assert.Equal(ColourClass.Coin, Classify(image, probe.Coin.Center.X, probe.Coin.Center.Y));
            var (face, outline) = CountTitlePixels(image, probe.Title);
            Assert.True(face > 400, $"only {face} white pixels in the title");
            Assert.True(outline > 400, $"only {outline} outline pixels around the title");
        }
        finally
        {
            // The image lives in native memory that the garbage collector doesn't free, so it is
            // released even when an assertion fails.
            Raylib.UnloadImage(image);
            Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// Counts near-white pixels as face and very dark ones as outline; blended edge pixels may
    /// count as neither. The rectangle isn't clipped to the image, so it must lie inside it.
    /// </summary>
    private static (int Face, int Outline) CountTitlePixels(Raylib_cs.Image image, UiRect rect)
    {
        var face = 0;
        var outline = 0;
        for (var y = (int)rect.Y; y < (int)rect.YMax; y++)
        for (var x = (int)rect.X; x < (int)rect.XMax; x++)
        {
            var c = Raylib.GetImageColor(image, x, y);
            if (c.R > 240 && c.G > 240 && c.B > 240) face++;
            else if (c.R < 40 && c.G < 40 && c.B < 60) outline++;
        }
        return (face, outline);
    }

    private static ColourClass Classify(Raylib_cs.Image image, float x, float y)
    {
        var c = Raylib.GetImageColor(image, (int)x, (int)y);
        return Nearest(c, (ColourClass.Panel, UiShowcase.Panel), (ColourClass.Timer, UiShowcase.TimerGreen),
            (ColourClass.Button, UiShowcase.ButtonOrange), (ColourClass.Slider, UiShowcase.SliderFill), (ColourClass.Coin, new Colour(255, 205, 40)));
    }

    /// <summary>
    /// Compares squared RGB distances and ignores alpha. For the coin's (255, 205, 40), panel and
    /// timer are too far, the button scores 3425, the slider 1681 and the coin 0, so Coin wins. On
    /// a tie the earlier option stays.
    /// </summary>
    private static ColourClass Nearest(Color c, params (ColourClass Class, Colour Colour)[] options)
    {
        var best = ColourClass.Other;
        // An average difference of 60 per channel, squared and summed: 10800. A colour at that
        // distance or beyond matches nothing and stays Other.
        var bestDistance = 60 * 60 * 3;
        foreach (var (cls, o) in options)
        {
            var d = (c.R - o.R) * (c.R - o.R) + (c.G - o.G) * (c.G - o.G) + (c.B - o.B) * (c.B - o.B);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = cls;
        }
        return best;
    }

    private enum ColourClass
    {
        Other,
        Panel,
        Timer,
        Button,
        Slider,
        Coin,
    }

    /// <summary>Records where the showcase's elements are on screen while the window runs.</summary>
    private sealed class ScreenRects : IEngineSystem
    {
        public UiShowcase? Showcase { get; set; }
        public UiRect Title { get; private set; }
        public UiRect Button { get; private set; }
        public UiRect Timer { get; private set; }
        public UiRect Slider { get; private set; }
        public UiRect Coin { get; private set; }

        /// <summary>
        /// Overwrites the rectangles on every call, so after the run they hold the latest layout.
        /// Until the scene is built they stay at their defaults.
        /// </summary>
        public void AfterLateUpdate()
        {
            if (Showcase?.Title is null) return;
            Title = Showcase.Title.RectTransform.ScreenRect;
            Button = Showcase.Button.GetComponent<RectTransform>()!.ScreenRect;
            Timer = Showcase.Timer.RectTransform.ScreenRect;
            Slider = Showcase.Slider.GetComponent<RectTransform>()!.ScreenRect;
            Coin = Showcase.Icon.RectTransform.ScreenRect;
        }
    }
}
