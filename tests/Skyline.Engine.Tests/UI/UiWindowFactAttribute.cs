namespace Skyline.Engine.Tests.UI;

/// <summary>A test that opens a real window: skipped, with the reason, when there is no display.</summary>
public sealed class UiWindowFactAttribute : FactAttribute
{
    public UiWindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "needs a display; run under xvfb-run -a -s \"-screen 0 1080x1920x24\" dotnet test";
    }
}
