using Skyline.Engine;
using Skyline.Game.Replay;

namespace Skyline.App;

/// <summary>A recorded run played back: its input in place of any player's, and its trace held to the recording's.</summary>
internal sealed class RunPlayback
{
    private readonly string dataFolder;
    private ReplayTrace? trace;

    public RunPlayback(ReplayFile file, string dataFolder)
    {
        File = file;
        this.dataFolder = dataFolder;
        Clock = new ElapsedClock(file.Settings.ClockStart);
    }

    public ReplayFile File { get; }
    public ElapsedClock Clock { get; }

    public IInputSource Through(IInputSource _) => new InputPlayback(File.Input);

    public void Started(EngineRuntime runtime)
    {
        Clock.Follow(runtime);
        trace = ReplayTrace.Begin();
    }

    /// <summary>Says whether the replay kept to its recording; 0 when it did, 1 when it diverged.</summary>
    public int Verdict(TextWriter output)
    {
        var divergence = !File.Intact ? "the file was changed after it was recorded"
            : ReplayCheck.FirstDivergence(File.Trace, trace?.Frames ?? new List<TraceFrame>())
              ?? (ReplayFolder.Save(dataFolder) == File.EndSave ? null : "the save at the end is not the one the recording ended with");
        if (divergence is null)
        {
            output.WriteLine($"replay kept to its recording over {File.Frames} frames");
            return 0;
        }
        output.WriteLine($"replay diverged: {divergence}");
        return 1;
    }
}
