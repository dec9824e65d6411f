using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.UI;

namespace Skyline.Game.Core;

/// <summary>
/// Opens and closes the dialogue panel on the triggers "DialougeOn" and "DialougeOff": the panel fades in
/// while its comic page pops up from a little smaller, and fades out before it is hidden. It sits on an
/// object that stays active, so it can bring the hidden panel back.
/// </summary>
public sealed class DialougeAnimator : Component
{
    public const string DialougeOn = "DialougeOn";
    public const string DialougeOff = "DialougeOff";

    private const float OpenSeconds = 0.3f;
    private const float CloseSeconds = 0.45f;
    private const float PageStartScale = 0.82f;
    private const float PageOvershoot = 1.06f;

    public SceneObject? panel;
    public CanvasGroup? panelGroup;

    /// <summary>The comic page that pops in; it keeps its own scale otherwise.</summary>
    public Transform? page;

    public string? lastTrigger;

    private Routine? running;

    public void SetTrigger(string trigger)
    {
        lastTrigger = trigger;
        StopRoutine(running);
        running = trigger switch
        {
            DialougeOn => StartRoutine(Open()),
            DialougeOff => StartRoutine(Close()),
            _ => null,
        };
    }

    private IEnumerator Open()
    {
        panel?.SetActive(true);
        for (var t = 0f; t < 1f; t += Time.DeltaTime / OpenSeconds)
        {
            SetAlpha(UiEasing.Smoothstep(t * 2f));
            SetPageScale(PageScaleAt(t));
            yield return null;
        }
        SetAlpha(1f);
        SetPageScale(1f);
    }

    private IEnumerator Close()
    {
        var from = panelGroup?.Alpha ?? 1f;
        for (var t = 0f; t < 1f; t += Time.DeltaTime / CloseSeconds)
        {
            SetAlpha(from * (1f - UiEasing.Smoothstep(t)));
            yield return null;
        }
        SetAlpha(0f);
        panel?.SetActive(false);
    }

    /// <summary>Up past full size in the first two thirds, then settling back.</summary>
    private static float PageScaleAt(float t)
    {
        const float peak = 0.66f;
        return t < peak
            ? PageStartScale + (PageOvershoot - PageStartScale) * UiEasing.Smoothstep(t / peak)
            : PageOvershoot + (1f - PageOvershoot) * UiEasing.Smoothstep((t - peak) / (1f - peak));
    }

    private void SetAlpha(float alpha)
    {
        if (panelGroup is not null) panelGroup.Alpha = alpha;
    }

    private void SetPageScale(float s)
    {
        if (page is not null) page.LocalScale = new Vector3(s, s, 1f);
    }
}
