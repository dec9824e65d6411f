namespace Skyline.Engine;

/// <summary>Settings of a windowed run.</summary>
public sealed class WindowHostOptions
{
    public required string DataFolder { get; init; }
    public string Title { get; init; } = "Skyline Swing";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>A PNG the window wears as its icon in the task bar and the title bar; none when null or missing.</summary>
    public string? IconPath { get; init; }

    /// <summary>Write the window to this PNG after <see cref="Frames"/> frames, then close.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Close after this many frames (with or without a screenshot).</summary>
    public int? Frames { get; init; }
    public int? Seed { get; init; }

    /// <summary>Game time given to every frame instead of the time it took, so a scripted run in the window plays the
    /// same however fast the machine draws (window tests of play that a picture is taken of).</summary>
    public float? FrameDelta { get; init; }

    /// <summary>Smooth the edges of 3D bodies with four samples a pixel: on or off as told, or, when null, chosen from the
    /// renderer (<see cref="Engine.Multisampling"/>).</summary>
    public bool? Multisampling { get; init; }

    /// <summary>Wait for each frame's turn at 60 a second. A test run turns it off and gives <see cref="FrameDelta"/>
    /// instead, so its frames run as fast as the machine draws them while the game still sees 60 a second.</summary>
    public bool Paced { get; init; } = true;

    /// <summary>The first frame that draws the scene and the interface; null draws every one. The frames before it
    /// still run the game, clear the window and take its events: a test that looks only at its last frame skips
    /// drawing the others, which is most of a frame's cost on a software rasteriser.</summary>
    public int? FirstDrawnFrame { get; init; }

    /// <summary>Log how long frames take and where the time goes, every five seconds or so and at the end.</summary>
    public bool FrameStats { get; init; }
    public IClock Clock { get; init; } = new SystemClock();

    /// <summary>Where the pointer and keys come from instead of the window's devices (a scripted player); null reads the devices.</summary>
    public IInputSource? Input { get; init; }

    /// <summary>Where the display's name is looked up (the process environment).</summary>
    public Func<string, string?> Environment { get; init; } = System.Environment.GetEnvironmentVariable;
}
