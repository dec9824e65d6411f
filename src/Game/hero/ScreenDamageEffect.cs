using System.Collections;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Hero;

/// <summary>Flashes a red frame round the screen when the hero is hurt: at once on the hit, fading over a third of a second.</summary>
public sealed class ScreenDamageEffect : Singleton<ScreenDamageEffect>
{
    public const float FlashAlpha = 0.55f;
    public const float FadeSeconds = 0.35f;

    public List<Image> damageImages = new();

    public void Damaged()
    {
        StopAllRoutines();
        StartRoutine(FlashCo());
    }

    private IEnumerator FlashCo()
    {
        for (var t = 0f; t < FadeSeconds; t += Time.UnscaledDeltaTime)
        {
            SetAlpha(FlashAlpha * (1f - t / FadeSeconds));
            yield return null;
        }
        SetAlpha(0f);
    }

    private void SetAlpha(float alpha)
    {
        foreach (var image in damageImages)
        {
            image.Colour = image.Colour with { A = (byte)Math.Clamp(alpha * 255f, 0f, 255f) };
            image.Enabled = alpha > 0f;
        }
    }
}
