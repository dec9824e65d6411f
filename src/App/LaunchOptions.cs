namespace Skyline.App;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? DataDir { get; init; }
    public string? StartScene { get; init; }
    public int? Seed { get; init; }

    /// <summary>The playtest bot plays instead of the mouse.</summary>
    public bool Bot { get; init; }

    /// <summary>With the bot: it plays the levels as a newcomer who does not know which buildings hold a line.</summary>
    public bool BotNovice { get; init; }

    /// <summary>With the bot: it takes the offers paid with a video between levels.</summary>
    public bool BotTakesVideos { get; init; }

    /// <summary>With the bot: the number of levels it plays before the game exits.</summary>
    public int? Levels { get; init; }

    /// <summary>Smooth 3D edges with multisampling: as --msaa says, or chosen from the renderer when it says nothing.</summary>
    public bool? Multisampling { get; init; }

    /// <summary>Log frame times and where they go (window only).</summary>
    public bool FrameStats { get; init; }

    /// <summary>The --ads words, laid over the data folder's service settings.</summary>
    public string? Ads { get; init; }

    /// <summary>Only the game's version, printed, and nothing run.</summary>
    public bool Version { get; init; }

    /// <summary>Only the usage, printed, and nothing run.</summary>
    public bool Help { get; init; }
}
