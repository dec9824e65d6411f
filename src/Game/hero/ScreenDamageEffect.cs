using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Hero;

/// <summary>Flashes a red frame round the screen when the hero is hurt: at once on the hit, fading over a third of a second.</summary>
public sealed class ScreenDamageEffect : Singleton<ScreenDamageEffect>
{
    public const float FlashAlpha = 0.55f;
    public const float FadeSeconds = 0.35f;

    public List<Image> damageImages = new();

    private bool fading;
    private float fadeTime;

    // The fade is stepped from the frame, not a routine per hit, so that a hail of bullets leaves no garbage.
    public void Damaged()
    {
        fading = true;
        fadeTime = 0f;
        SetAlpha(FlashAlpha);
    }

    protected override void Update()
    {
        if (!fading) return;
        fadeTime += Time.UnscaledDeltaTime;
        if (fadeTime < FadeSeconds)
        {
            SetAlpha(FlashAlpha * (1f - fadeTime / FadeSeconds));
            return;
        }
        SetAlpha(0f);
        fading = false;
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
