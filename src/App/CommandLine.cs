/*
 * Turns the argument list into a LaunchOptions record or the text of the first error. Parse walks
 * the arguments once from left to right, and each option replaces the record with a changed copy,
 * so a repeated option keeps its last value. Rules that tie two options together wait until the
 * loop has ended, which lets options come in any order. Parse prints nothing itself: Launcher
 * writes the error and the usage, and handles the lineup, sounds and icon commands before calling
 * it.
 */
using System.Globalization;
using Skyline.Engine.Platform;

namespace Skyline.App;

/// <summary>Parses the play command line; anything it does not know is an error that shows the usage.</summary>
public static class CommandLine
{
    /// <summary>
    /// The defaults of 600 and 30 frames are typed into this text, while the values used are
    /// Launcher's DefaultHeadlessFrames and DefaultScreenshotFrames; change them together.
    /// </summary>
    public const string Usage =
        """
        usage: skyline-swing [options]
               skyline-swing sounds DIR   write every game sound to DIR/<name>.wav
               skyline-swing icon DIR     write the game's icon to DIR (PNG, ICO and ICNS)
          (no options)        play in a window
          --headless          run without a window (with --frames N, default 600)
          --frames N          stop after N frames
          --screenshot FILE   write the window to FILE (PNG) after --frames frames (default 30), then exit
          --data-dir DIR      keep the save in DIR (default: $SKYLINE_DATA_DIR, else ~/.local/share/skyline-swing)
          --start SCENE       open the game at SCENE instead of the title screen
          --seed N            seed the random source
          --bot               the playtest bot plays, from what the screen shows, through the pointer
          --bot novice        the bot plays the levels as a newcomer: presses at random and on what catches the eye
          --levels N          with --bot: play N levels from the save, print a line for each, then exit
                              (exit code 0 only when every one was won)
          --bot-videos        with --bot: take the offers paid with a video between levels instead of turning them down
          --frame-stats       log the frame rate, the mean and 95th-percentile frame time and where it goes
                              (input, physics, update, each drawing step, present), every 300 frames and at the end
          --msaa on|off       smooth 3D edges with four samples a pixel (default: on for a graphics card, off for a software renderer)
          --ads WORDS         adverts: off, on, or fill=F,delay=S,video=S,card=S,test,soft=off
          --version           print the game's name and version and exit
          --help, -h          print this and exit

        usage: skyline-swing lineup --level N [--runs K] [--seed S] [--last-mother-ship M]
          prints the enemy line-ups the generator makes for level N, one per line
        """;

    /// <summary>
    /// Exactly one half of the result is non-null, so a caller may test either. With "--seed 5
    /// --seed 7" the second copy overwrites the first and Seed ends as 7.
    /// </summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the next argument and moves i past it, so the loop does not read it again as
            // an option; call it once per option. At the end of the list, or before a word
            // starting with two dashes, it returns null and moves nothing: "--frames --bot" leaves
            // --bot to be parsed. A single dash passes, so "--seed -5" works.
            string? Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            switch (arg)
            {
                case "--help" or "-h":
                    // Returns at once with a fresh record, so earlier options are dropped, later
                    // ones go unread and the checks after the loop are skipped. "--help
                    // --nonsense" shows the help, but "--nonsense --help" is an error.
                    return (new LaunchOptions { Help = true }, null);
                case "--version":
                    return (new LaunchOptions { Version = true }, null);
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--frames":
                    // A missing value arrives as null and fails the parse, so it gets the same
                    // message as 0, -3 or a word.
                    if (!TryPositive(Value(), out var frames)) return (null, "--frames needs a positive whole number");
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    // Zero and negative seeds are accepted, unlike the counts that go through
                    // TryPositive.
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) return (null, "--seed needs a whole number");
                    options = options with { Seed = seed };
                    break;
                case "--screenshot":
                    var file = Value();
                    if (string.IsNullOrWhiteSpace(file)) return (null, "--screenshot needs a file name");
                    options = options with { ScreenshotPath = file };
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir)) return (null, "--data-dir needs a folder");
                    options = options with { DataDir = dir };
                    break;
                case "--start":
                    var scene = Value();
                    if (string.IsNullOrWhiteSpace(scene)) return (null, "--start needs a scene name");
                    options = options with { StartScene = scene };
                    break;
                case "--bot":
                    var style = Value();
                    if (style is not (null or "novice")) return (null, $"--bot takes no word but novice, not '{style}'");
                    // Both flags are set each time, so a later plain --bot undoes an earlier
                    // "--bot novice".
                    options = options with { Bot = true, BotNovice = style is not null };
                    break;
                case "--bot-videos":
                    options = options with { BotTakesVideos = true };
                    break;
                case "--levels":
                    if (!TryPositive(Value(), out var levels)) return (null, "--levels needs a positive whole number");
                    options = options with { Levels = levels };
                    break;
                case "--frame-stats":
                    options = options with { FrameStats = true };
                    break;
                case "--msaa":
                    var msaa = Value();
                    if (msaa is not ("on" or "off")) return (null, "--msaa needs on or off");
                    // Stays null when --msaa is not given, which is different from off: null
                    // leaves the choice to the renderer, and the headless check below relies on
                    // it.
                    options = options with { Multisampling = msaa == "on" };
                    break;
                case "--ads":
                    var ads = Value();
                    if (string.IsNullOrWhiteSpace(ads)) return (null, "--ads needs off, on or a list such as fill=0.5,delay=1");
                    // This trial against default settings only checks the words, and its result is
                    // dropped. The text itself is kept because Launcher applies it again, over the
                    // settings loaded from the data folder.
                    if (AdSettingsText.Apply(new AdSettings(), ads).Error is { } adsError) return (null, adsError);
                    options = options with { Ads = ads };
                    break;
                default:
                    // Stray words end up here too: --headless takes no value, so the 5 in
                    // "--headless 5" is reported as an unknown option.
                    return (null, $"unknown option '{arg}'");
            }
        }
        // These checks need the finished record: inside the loop, "--screenshot a.png --headless"
        // would pass the screenshot before headless was known. The first broken rule is the one
        // reported.
        if (options.Headless && options.ScreenshotPath is not null) return (null, "--screenshot needs the window; drop --headless");
        if (options.Headless && options.Multisampling is not null) return (null, "--msaa is for the window; drop --headless");
        if (options.Headless && options.FrameStats) return (null, "--frame-stats times the window's frames; drop --headless");
        if (options.Levels is not null && !options.Bot) return (null, "--levels is for the bot; add --bot");
        if (options.BotTakesVideos && !options.Bot) return (null, "--bot-videos is for the bot; add --bot");
        return (options, null);
    }

    /// <summary>
    /// Text that is null, not a number or too large for an int, such as 3000000000, gives false
    /// instead of wrapping. On false, value may hold zero or a negative number, so callers must not
    /// use it.
    /// </summary>
    private static bool TryPositive(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value > 0;
}
