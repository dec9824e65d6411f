using Skyline.Engine;
using Skyline.Engine.Platform;

namespace Skyline.App;

/// <summary>Everything a run of the game is started with, once the command line and the data folder are settled.</summary>
internal sealed record RunSetup(LaunchOptions Options, SceneCatalogue Catalogue, string DataFolder, string StartScene, ServiceSettings Services,
    RunRecording? Recording, RunPlayback? Playback)
{
    /// <summary>The recorder around the player's input, or the playback in its place; null leaves the input as it is.</summary>
    public Func<IInputSource, IInputSource>? InputThrough =>
        Recording is not null ? Recording.Through : Playback is not null ? Playback.Through : null;

    /// <summary>The computer's clock, or, recording or replaying, one that moves with the frames.</summary>
    public IClock Clock => (IClock?)Recording?.Clock ?? (IClock?)Playback?.Clock ?? new SystemClock();
}
