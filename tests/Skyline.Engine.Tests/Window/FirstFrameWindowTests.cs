using Skyline.Engine.UI;

namespace Skyline.Engine.Tests.Window;

/// <summary>The scene the game starts on is built before the window's first frame, so that frame shows it rather than an empty window.</summary>
public sealed class FirstFrameWindowTests
{
    private static readonly Colour Orange = new(255, 150, 20);

    [WindowFact]
    public void The_first_frame_shown_already_draws_the_starting_scene()
    {
        var shot = WindowRun.Capture(scene =>
        {
            var canvas = new SceneObject("Interface");
            canvas.AddComponent<Canvas>();
            canvas.AddChild("Face").AddComponent<Image>(i => i.Colour = Orange).RectTransform.Stretch();
        }, frames: 1, withUi: true);

        var middle = shot.At(shot.Width / 2, shot.Height / 2);
        Assert.True(Screenshot.Distance(middle, Orange) < 30, $"the first frame should show the scene's orange face, not {middle} ({shot.Path})");
    }
}
