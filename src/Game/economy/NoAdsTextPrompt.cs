using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.UI;

namespace Skyline.Game.Economy;

/// <summary>
/// The toast a rewarded-video control shows when there is no video to play: it pops in over whatever screen is
/// up, stays long enough to read, and fades away. There is one for the whole game; asking again while it is up
/// starts it over rather than stacking a second one. Other presses whose whole answer is a line (a locked item,
/// coins short, a video closed early) say it in the same toast, so every press is seen to answer.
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

    public Text? titleText;
    public Text? hintText;
    public Image? iconImage;

    /// <summary>What the toast says when there is no video, given by the screen that built it.</summary>
    public string noVideoTitle = string.Empty;
    public string noVideoHint = string.Empty;
    public Sprite? noVideoIcon;

    /// <summary>The picture beside a line that confirms what a press did.</summary>
    public Sprite? doneIcon;

    private Routine? showing;

    /// <summary>True while the toast is on screen.</summary>
    public bool IsShowing => toast is { ActiveSelf: true };

    protected override bool PersistAcrossLoads => true;

    protected override void OnSingletonAwake() => toast?.SetActive(false);

    public void PlayAdsTextPropmt() => Say(noVideoTitle, noVideoHint, noVideoIcon);

    public void SayNoReward() => Say(PressAnswers.NoReward, PressAnswers.NoRewardHint, noVideoIcon);

    public void Confirm(string title, string hint) => Say(title, hint, doneIcon);

    /// <summary>The last line the toast was asked to say, shown or not.</summary>
    public string SaidTitle => titleText?.Content ?? string.Empty;

    /// <summary>Pops the toast up with a line of its own and a hint under it, beside the given picture.</summary>
    public void Say(string title, string hint, Sprite? icon)
    {
        if (titleText is not null) titleText.Content = title;
        if (hintText is not null) hintText.Content = hint;
        if (iconImage is not null) iconImage.Sprite = icon;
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
