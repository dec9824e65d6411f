using System.Runtime.ExceptionServices;

namespace Skyline.Engine;

/// <summary>Whether a fault in game code stops the run (in tests) or is only logged (when playing).</summary>
internal sealed class RethrowPolicy
{
    private readonly bool enabled;

    public RethrowPolicy(bool enabled) => this.enabled = enabled;

    public void Apply(Exception e)
    {
        if (enabled) ExceptionDispatchInfo.Capture(e).Throw();
    }
}
