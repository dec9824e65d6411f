namespace Skyline.Engine.Platform;

/// <summary>The result of the remote-configuration platform's start-up check; 0 means it can be used.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdateRequired,
    UnavailableUpdating,
    UnavailableOther,
}
