using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.UI;

namespace Skyline.Game.Economy;

/// <summary>
/// The toast a rewarded-video control shows when there is no video to play: it pops in over whatever screen is
/// up, stays long enough to read, and fades away. There is one for the whole game; asking again while it is up
/// starts it over rather than stacking a second one.
/// </summary>
public sealed class NoAdsTextPrompt : Singleton<NoAdsTextPrompt>
{
    public const float PopLength = 0.22f;
    public const float HoldLength = 1.6f;
    public const float FadeLength = 0.35f;
    private const float StartScale = 0.6f;
    private const float Overshoot = 1.08f;

    /// <summary>The toast itself, hidden between showings.</summary>
    public SceneObject? toast;

    public CanvasGroup? canvasGroup;

    private Routine? showing;

    /// <summary>True while the toast is on screen.</summary>
    public bool IsShowing => toast is { ActiveSelf: true };

    protected override bool PersistAcrossLoads => true;

    protected override void OnSingletonAwake() => toast?.SetActive(false);

    public void PlayAdsTextPropmt()
    {
        if (toast is null) return;
        StopRoutine(showing);
        toast.SetActive(true);
        showing = StartRoutine(Show(toast));
    }

    private IEnumerator Show(SceneObject shown)
    {
        for (var t = 0f; t < PopLength; t += Time.UnscaledDeltaTime)
        {
            var s = UiEasing.Smoothstep(t / PopLength);
            // Up past full size and back, so it lands with a little bounce.
            var scale = s < 0.7f ? float.Lerp(StartScale, Overshoot, s / 0.7f) : float.Lerp(Overshoot, 1f, (s - 0.7f) / 0.3f);
            shown.Transform.LocalScale = new Vector3(scale, scale, 1f);
            SetAlpha(s);
            yield return null;
        }
        shown.Transform.LocalScale = Vector3.One;
        SetAlpha(1f);
        for (var t = 0f; t < HoldLength; t += Time.UnscaledDeltaTime) yield return null;
        for (var t = 0f; t < FadeLength; t += Time.UnscaledDeltaTime)
        {
            SetAlpha(1f - UiEasing.Smoothstep(t / FadeLength));
            yield return null;
        }
        shown.SetActive(false);
        showing = null;
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup is not null) canvasGroup.Alpha = alpha;
    }
}
