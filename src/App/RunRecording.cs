/*
 * Collects one run for replay, in a fixed order of calls. The constructor captures the folder's
 * files, so it must run before play changes them; Through then wraps the input, Started begins the
 * trace, and Write joins it all with the save as it stands at the end.
 */
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Replay;

namespace Skyline.App;

/// <summary>A run being recorded: what it started from, its input as it comes, and its trace; written out when it ends.</summary>
internal sealed class RunRecording
{
    private readonly string path;
    private readonly string dataFolder;
    private readonly Dictionary<string, string> files;
    private InputRecorder? recorder;
    private ReplayTrace? trace;

    public RunRecording(string path, string dataFolder, ReplaySettings settings)
    {
        this.path = path;
        this.dataFolder = dataFolder;
        Settings = settings;
        files = ReplayFolder.Capture(dataFolder);
        Clock = new ElapsedClock(settings.ClockStart);
    }

    public ReplaySettings Settings { get; }
    public ElapsedClock Clock { get; }

    /// <summary>
    /// Keeps the recorder as well as returning it, since Write reads its rows; a second call would
    /// replace it and lose the earlier input.
    /// </summary>
    public IInputSource Through(IInputSource inner) => recorder = new InputRecorder(inner);

    public void Started(EngineRuntime runtime)
    {
        Clock.Follow(runtime);
        trace = ReplayTrace.Begin();
    }

    /// <summary>Writes the file; false (with the reason) when it cannot be written.</summary>
    public bool Write(TextWriter output, TextWriter error)
    {
        // If the run ended before Started, the size comes from the settings and the trace is
        // empty, so a file can still be written.
        var size = trace?.ScreenSize ?? (Settings.Width, Settings.Height);
        var file = new ReplayFile(GameVersion.Number, Settings with { Width = size.Width, Height = size.Height }, files,
            recorder?.Rows ?? new List<InputFrame>(), recorder?.Frames ?? 0, trace?.Frames ?? new List<TraceFrame>(), ReplayFolder.Save(dataFolder));
        try
        {
            file.Write(path);
            output.WriteLine($"recorded {file.Frames} frames to {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"error: cannot write the replay {path}: {e.Message}");
            return false;
        }
    }
}
