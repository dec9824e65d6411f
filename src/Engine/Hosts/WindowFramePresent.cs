/*
 * Ends the drawing WindowFrameBegin opened and, once the frame count reaches the limit, saves any
 * screenshot and sets Finished, which stops WindowHost's loop. A failed export is kept in
 * ScreenshotError, which the host reports with exit code 1.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Skyline.Engine;

/// <summary>Closes the frame's drawing after every other system drew, taking the screenshot first when one is due.</summary>
internal sealed class WindowFramePresent : IEngineSystem
{
    private readonly EngineRuntime runtime;
    private readonly string? screenshotPath;
    private readonly int? frames;

    public WindowFramePresent(EngineRuntime runtime, string? screenshotPath, int? frames)
    {
        this.runtime = runtime;
        this.screenshotPath = screenshotPath;
        this.frames = frames;
    }

    public bool Finished { get; private set; }

    public string? ScreenshotError { get; private set; }

    public void Render()
    {
        // Without a frame limit this stays false, so a screenshot path alone saves nothing.
        var last = frames is { } n && runtime.FrameClock.FrameCount >= n;
        // Must come before EndDrawing, which swaps the buffers, so the read gets this frame's
        // picture.
        if (last && screenshotPath is not null) Capture(screenshotPath);
        Raylib.EndDrawing();
        // Logged after EndDrawing so the time includes the first swap.
        if (runtime.FrameClock.FrameCount == 1 && runtime.FrameTimer is not null)
            runtime.Log.Write(string.Create(CultureInfo.InvariantCulture, $"first frame shown {SinceProcessStart().TotalSeconds:0.000} s after the process started"));
        if (last) Finished = true;
    }

    private static TimeSpan SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }

    private void Capture(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
            if (!Raylib.ExportImage(image, Path.GetFullPath(path))) ScreenshotError = $"could not write the screenshot to {path}";
        }
        finally
        {
            // The pixels are native memory, freed here even when creating the directory throws.
            Raylib.UnloadImage(image);
        }
    }
}
