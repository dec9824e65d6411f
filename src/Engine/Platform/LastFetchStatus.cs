namespace Skyline.Engine.Platform;

/// <summary>How the last fetch of the remote configuration went.</summary>
public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}
