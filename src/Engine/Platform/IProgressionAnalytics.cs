namespace Skyline.Engine.Platform;

/// <summary>The second analytics service: progression events (a level started, completed or failed) and design events.</summary>
public interface IProgressionAnalytics
{
    void Initialise();
    void StartSession();
    void AddProgressionEvent(ProgressionStatus status, string text);
    void AddDesignEvent(string text);
}
