using System.Globalization;
using Skyline.Engine;

namespace Skyline.Game.Core;

/// <summary>How a background load's progress is shown: 0 to 1 over the load's 0 to 0.9, and as a percentage text.</summary>
public static class LoadingProgress
{
    public static float Of(SceneLoadOperation operation) =>
        Math.Clamp(operation.Progress / SceneLoadOperation.PreparedProgress, 0f, 1f);

    public static string Text(float progress) => (progress * 100f).ToString(CultureInfo.InvariantCulture) + "%";
}
