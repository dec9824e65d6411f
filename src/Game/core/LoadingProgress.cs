using System.Globalization;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Core;

/// <summary>How a background load's progress is shown: 0 to 1 over the load's 0 to 0.9, and as a percentage text.</summary>
public static class LoadingProgress
{
    public static float Of(SceneLoadOperation operation) =>
        Math.Clamp(operation.Progress / SceneLoadOperation.PreparedProgress, 0f, 1f);

    /// <summary>Rounded to two places so the text reads "33.33%" rather than the float noise "33.333336%".</summary>
    public static void Show(float progress, Slider? slider, Text? text)
    {
        if (slider is not null) slider.Value = progress;
        if (text is not null) text.Content = Text(progress);
    }

    public static string Text(float progress) => MathF.Round(progress * 100f, 2).ToString(CultureInfo.InvariantCulture) + "%";
}
