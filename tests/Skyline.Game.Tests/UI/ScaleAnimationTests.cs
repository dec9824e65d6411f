/*
 * Checks the timing and the end states of the UI's scale and bounce animations. Each test puts one
 * component on a fresh element, runs the headless host for a set time or until a condition holds,
 * and reads the element's scale or position. Several tests hide the element and show it again,
 * because these components must reset or restart at that point.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.UI;

public sealed class ScaleAnimationTests
{
    /// <summary>
    /// A rate of 10 is fast enough to reach the overshoot and 0.05 is not, yet both must finish at
    /// the same time.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(0.05f, false)]
    public void PopInEndsAtItsEndScaleWithinTwoAndAHalfSecondsWhetherOrNotItReachedItsOvershoot(float rate, bool overshoots)
    {
        using var ui = new UiTestHost();
        var panel = ui.Element("Panel", new Vector2(400f, 400f));
        var pop = panel.AddComponent<ScalePopUp>(p => p.time_ = rate);
        var largest = 0f;
        ui.Host.RunFrames(1);
        // It starts squashed (0.4 wide) and takes its first step towards the overshoot.
        Assert.InRange(panel.Transform.LocalScale.X, 0.4f, 0.55f);

        // The condition is evaluated before each frame, so it also serves to sample the scale and
        // catch the peak. The frame already run above is not part of the measured time.
        var took = ui.SecondsUntil(() =>
        {
            largest = MathF.Max(largest, panel.Transform.LocalScale.X);
            return pop.scaleUpComplete;
        });

        Assert.InRange(took, 2.4f, 2.55f);
        Assert.Equal(overshoots, pop.loopCheck);
        Assert.Equal(overshoots, largest > 1.01f);
        // Exact equality: the pop must land on its end scale, not merely come near it.
        Assert.Equal(pop.endPos, panel.Transform.LocalScale);
    }

    [Fact]
    public void HidingAPopInResetsItSoItPopsAgainWithItsSparklesOnce()
    {
        using var ui = new UiTestHost();
        // An empty template is enough, since only the number of its clones is checked.
        var sparkles = new Template("Sparkles", _ => { });
        var panel = ui.Element("Panel", new Vector2(400f, 400f));
        var pop = panel.AddComponent<ScalePopUp>(p => p.particlePrefab = sparkles);
        ui.Host.RunSeconds(0.5f);
        Assert.Equal(1, CountChildren(panel, "Sparkles(Clone)"));
        // By 1.1 seconds in all, the sparkles must have removed themselves, well before the pop-in
        // is complete.
        ui.Host.RunSeconds(0.6f);
        Assert.Equal(0, CountChildren(panel, "Sparkles(Clone)"));
        ui.Host.RunSeconds(2f);
        Assert.True(pop.scaleUpComplete);

        // No frame runs between hiding and the checks, so the reset has to happen in the hiding
        // itself.
        panel.SetActive(false);
        Assert.Equal(pop.startPos, panel.Transform.LocalScale);
        Assert.False(pop.scaleUpComplete || pop.spritePlayed || pop.loopCheck);
        panel.SetActive(true);
        ui.Host.RunFrames(2);
        Assert.Equal(1, CountChildren(panel, "Sparkles(Clone)"));
        // SecondsUntil returns infinity when it gives up, so a pop that never completes fails this
        // comparison.
        Assert.True(ui.SecondsUntil(() => pop.scaleUpComplete) <= 2.5f);
    }

    [Fact]
    public void PopOutSwellsThenShrinksToNothingAndHidingRestoresTheStartingScale()
    {
        using var ui = new UiTestHost();
        var bubble = ui.Element("Bubble", new Vector2(300f, 200f));
        // A start other than 1 shows that hiding restores the element's own scale and not a
        // default one.
        bubble.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var pop = bubble.AddComponent<ScalePopDownCO>();
        ui.Host.RunFrames(1);

        pop.ScaleDownObject();
        var largest = 0f;
        var took = ui.SecondsUntil(() =>
        {
            largest = MathF.Max(largest, bubble.Transform.LocalScale.X);
            // A squared length under 1e-6 means a length under 0.001. Z counts too, so all three
            // axes must shrink.
            return bubble.Transform.LocalScale.LengthSquared() < 1e-6f;
        });

        Assert.True(largest > 1.2f, $"it only grew to {largest}");
        Assert.InRange(took, 0.3f, 1.6f);
        bubble.SetActive(false);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), bubble.Transform.LocalScale);
    }

    [Fact]
    public void MarkerPulsesBetweenItsScalesUntilStopped()
    {
        using var ui = new UiTestHost();
        var marker = ui.Element("Marker", new Vector2(50f, 50f));
        var pulse = marker.AddComponent<MarkerPulseAnimation>();
        ui.Host.RunFrames(1);

        pulse.StartPulse();
        // The pulse is read near its two extremes: 1.3 after 0.7 seconds and 0.9 after 1.42
        // seconds in all.
        ui.Host.RunSeconds(0.7f);
        Assert.Equal(1.3f, marker.Transform.LocalScale.X, 2);
        ui.Host.RunSeconds(0.72f);
        Assert.Equal(0.9f, marker.Transform.LocalScale.X, 2);

        // Started again while still pulsing, then stopped partway, so a single StopPulse must end
        // it and bring the scale back to exactly one.
        pulse.StartPulse();
        ui.Host.RunSeconds(0.3f);
        pulse.StopPulse();
        ui.Host.RunSeconds(0.5f);
        Assert.Equal(Vector3.One, marker.Transform.LocalScale);
    }

    [Fact]
    public void BounceMovesBetweenItsTwoPositionsWhileShownAndStopsWhenTold()
    {
        using var ui = new UiTestHost();
        var hand = ui.Element("Hand", new Vector2(80f, 80f));
        var bounce = hand.AddComponent<UiBounce>();
        var rect = hand.GetComponent<Engine.UI.RectTransform>()!;

        // One leg takes about 0.62 seconds: the hand is near 236.8 after the first and near 215.9
        // after the second.
        ui.Host.RunSeconds(0.62f);
        Assert.InRange(rect.AnchoredPosition.Y, 235.8f, 237.8f);
        ui.Host.RunSeconds(0.62f);
        Assert.InRange(rect.AnchoredPosition.Y, 214.9f, 216.9f);

        // Stopping freezes the hand where it is; it does not return to either end.
        bounce.StopPulse();
        var stopped = rect.AnchoredPosition;
        ui.Host.RunSeconds(0.5f);
        Assert.Equal(stopped, rect.AnchoredPosition);

        // Showing it again must restart the bounce from the beginning, even after a stop, so the
        // first leg's range applies again.
        hand.SetActive(false);
        hand.SetActive(true);
        ui.Host.RunSeconds(0.62f);
        Assert.InRange(rect.AnchoredPosition.Y, 235.8f, 237.8f);
    }

    /// <summary>
    /// The IsAlive test keeps a destroyed clone out of the count even if it is still listed among
    /// the children.
    /// </summary>
    private static int CountChildren(SceneObject parent, string name) => parent.Transform.Children.Count(c => c.SceneObject.Name == name && c.SceneObject.IsAlive);
}
