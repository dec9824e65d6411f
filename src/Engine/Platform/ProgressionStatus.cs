namespace Skyline.Engine.Platform;

/// <summary>The states of a progression event of the second analytics service.</summary>
public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
