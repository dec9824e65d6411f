/*
 * Turns the service's fetch record into one log line through the caller's own log action, so the
 * manager and the debug panel share it after each fetch.
 */
using Skyline.Engine.Platform;

namespace Skyline.Game.Services;

/// <summary>What the service says about its last fetch, in the log; after a successful fetch it activates the values.</summary>
public static class RemoteConfigFetchReport
{
    public static void Log(IRemoteConfigService service, MainThreadQueue main, Action<string> log)
    {
        var info = service.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Pending:
                log("Latest Fetch call still pending.");
                break;
            // The guards split failures by reason; a failure with any other reason logs nothing.
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                log("Fetch throttled until " + info.ThrottledEndTime);
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                log("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Success:
                // Activation ends off the main thread, so the line is posted back, with the fetch
                // time from the info read above.
                service.ActivateAsync().ContinueWith(_ => main.Post(() =>
                    log($"Remote data loaded and ready (last fetch time {info.FetchTime}).")), TaskScheduler.Default);
                break;
        }
    }
}
