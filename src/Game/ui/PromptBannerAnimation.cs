/*
 * Plays the banner as a single routine that moves and fades it frame by frame. SetTrigger ends the
 * previous run before starting another, so only one drives the banner. Display works out offset
 * and opacity for each stage, and Place applies them relative to the position read when the run
 * began.
 */
using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.UI;

/// <summary>
/// The mission banner's animation: on the trigger "DisplayPrompt" the banner shows, slides in from the left edge,
/// holds, slides out to the right and hides again. A trigger while it runs starts it over.
/// </summary>
public sealed class PromptBannerAnimation : Component
{
    public const string DisplayTrigger = "DisplayPrompt";

    public SceneObject? banner;
    public float travel = 1200f;
    public float slideSeconds = 0.35f;
    public float holdSeconds = 1.8f;

    private Routine? running;

    public bool IsShowing => running is { IsFinished: false };

    public void SetTrigger(string trigger)
    {
        if (trigger != DisplayTrigger || banner is null) return;
        StopRoutine(running);
        running = StartRoutine(Display(banner));
    }

    private IEnumerator Display(SceneObject target)
    {
        var rect = target.GetComponent<RectTransform>();
        var rest = rect?.AnchoredPosition ?? Vector2.Zero;
        var group = target.GetComponent<CanvasGroup>();
        target.SetActive(true);
        for (var t = 0f; t < slideSeconds; t += Time.DeltaTime)
        {
            // Fast at first, then slowing: halfway through, EaseOut gives 0.875, so with a travel
            // of 1200 the banner is 150 left of rest at half opacity.
            Place(rect, group, rest, -travel * (1f - EaseOut(t / slideSeconds)), t / slideSeconds);
            yield return null;
        }
        // The loop ends without drawing its final point, so this lands the banner exactly at rest
        // and fully opaque.
        Place(rect, group, rest, 0f, 1f);
        for (var t = 0f; t < holdSeconds; t += Time.DeltaTime) yield return null;
        for (var t = 0f; t < slideSeconds; t += Time.DeltaTime)
        {
            var k = t / slideSeconds;
            // Squaring makes it leave slowly and speed up: at k = 0.5 it is 300 of 1200 to the
            // right.
            Place(rect, group, rest, travel * k * k, 1f - k);
            yield return null;
        }
        // The next run reads its rest position from the banner, so the slide's offset is undone
        // before hiding.
        Place(rect, group, rest, 0f, 1f);
        target.SetActive(false);
    }

    private static void Place(RectTransform? rect, CanvasGroup? group, Vector2 rest, float offset, float alpha)
    {
        if (rect is not null) rect.AnchoredPosition = rest + new Vector2(offset, 0f);
        if (group is not null) group.Alpha = Math.Clamp(alpha, 0f, 1f);
    }

    private static float EaseOut(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var u = 1f - t;
        return 1f - u * u * u;
    }
}
