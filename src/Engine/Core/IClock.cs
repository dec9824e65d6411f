namespace Skyline.Engine;

/// <summary>The device's local clock, injectable so day and 24-hour rules can be tested.</summary>
public interface IClock
{
    DateTime Now { get; }
}
