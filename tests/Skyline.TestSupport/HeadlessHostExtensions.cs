using Skyline.Engine;

namespace Skyline.TestSupport;

public static class HeadlessHostExtensions
{
    /// <summary>Runs frames until the condition holds; the game seconds it took, or infinity past the limit.</summary>
    public static float SecondsUntil(this HeadlessHost host, Func<bool> condition, float limit = 10f)
    {
        var frames = 0;
        while (!condition())
        {
            if (frames * host.FrameDelta > limit) return float.PositiveInfinity;
            host.RunFrames(1);
            frames++;
        }
        return frames * host.FrameDelta;
    }
}
