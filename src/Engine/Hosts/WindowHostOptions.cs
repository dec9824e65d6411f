namespace Skyline.Engine;

/// <summary>Settings of a windowed run.</summary>
public sealed class WindowHostOptions
{
    public required string DataFolder { get; init; }
    public string Title { get; init; } = "Skyline Swing";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>Write the window to this PNG after <see cref="Frames"/> frames, then close.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Close after this many frames (with or without a screenshot).</summary>
    public int? Frames { get; init; }
    public int? Seed { get; init; }

    /// <summary>Game time given to every frame instead of the time it took, so a scripted run in the window plays the
    /// same however fast the machine draws (window tests of play that a picture is taken of).</summary>
    public float? FrameDelta { get; init; }

    /// <summary>Smooth the edges of 3D bodies with four samples a pixel. On a graphics card it costs next to nothing; a
    /// software rasteriser spends a large share of each frame on it.</summary>
    public bool Multisampling { get; init; } = true;

    /// <summary>Hold frames to 60 a second. A check that reads every frame and has no one watching (with a fixed
    /// <see cref="FrameDelta"/>) turns it off and runs as fast as the machine draws.</summary>
    public bool Paced { get; init; } = true;

    /// <summary>Log how long frames take and where the time goes, every five seconds or so and at the end.</summary>
    public bool FrameStats { get; init; }
    public IClock Clock { get; init; } = new SystemClock();

    /// <summary>Where the pointer and keys come from instead of the window's devices (a scripted player); null reads the devices.</summary>
    public IInputSource? Input { get; init; }

    /// <summary>Where the display's name is looked up (the process environment).</summary>
    public Func<string, string?> Environment { get; init; } = System.Environment.GetEnvironmentVariable;
}
