namespace Skyline.Engine.Platform;

/// <summary>The first analytics service: plain named events and the standard ad-impression event.</summary>
public interface IAnalytics
{
    void LogEvent(string name);

    /// <summary>The ad-impression event with its parameters in order.</summary>
    void LogAdImpression(IReadOnlyList<KeyValuePair<string, object?>> parameters);
}
