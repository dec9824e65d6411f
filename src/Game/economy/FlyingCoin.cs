using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Economy;

/// <summary>
/// One coin of a burst. Launched, it eases onto the counter's coin (it lands exactly when its clock reaches 1),
/// vanishes there with the coin sound and a light tap, and is destroyed a little after its flight has played out.
/// </summary>
public sealed class FlyingCoin : Component
{
    public const float ArrivalDistance = 0.1f;
    public const float FlightEnd = 3f;
    public const float DestroyDelay = 1f;
    public const string ArrivalSound = "CoinLerp";

    public RectTransform? rectTransform;
    public Image? image;

    /// <summary>True once the coin has reached the counter.</summary>
    public bool arrived;

    protected override void Awake()
    {
        rectTransform ??= GetComponent<RectTransform>();
        image ??= GetComponent<Image>();
    }

    /// <summary>True once the coin has set off; bursts that overlap share one list of coins, and each coin flies once.</summary>
    public bool launched;

    public void Launch(CoinsLerp owner, Vector2 target)
    {
        if (launched) return;
        launched = true;
        StartRoutine(Fly(owner, target));
    }

    private IEnumerator Fly(CoinsLerp owner, Vector2 target)
    {
        if (rectTransform is null) yield break;
        arrived = false;
        var t = 0f;
        while (t <= FlightEnd)
        {
            t += Time.DeltaTime * owner.time;
            var s = UiEasing.Smoothstep(t);
            var position = rectTransform.AnchoredPosition;
            position += (target - position) * s;
            rectTransform.AnchoredPosition = position;
            if (!arrived && Vector2.Distance(position, target) < ArrivalDistance) Arrive(owner);
            yield return null;
        }
        SceneObject.Destroy(SceneObject, DestroyDelay);
    }

    private void Arrive(CoinsLerp owner)
    {
        arrived = true;
        if (image is not null) image.Enabled = false;
        AudioLibraryGame.Instance?.PlaySound(ArrivalSound);
        HapticFeedBackManager.Instance?.VibrationTap();
        owner.NotifyArrival();
    }
}
