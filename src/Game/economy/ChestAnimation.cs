using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Economy;

/// <summary>
/// The chest of the opening scene: each tap punches it (a squash and a rattle, with sparks), harder tap by tap;
/// the sixth bursts it open with glow and confetti, the prize card rises out, and continue follows two seconds on.
/// </summary>
public sealed class ChestAnimation : Component
{
    public const int MaxTaps = 6;
    public const float ContinueDelay = 2f;
    public const float TapLength = 0.28f;
    public const float CardRise = 0.45f;
    private const float TapDegrees = 7f;

    public SceneObject? chestAnimator;
    public Image? chestPicture;
    public Sprite? openSprite;
    public SceneObject? tapParticle;
    public SceneObject? glowParticles;
    public SceneObject? confetti1;
    public SceneObject? confetti2;
    public SceneObject? continueButton;

    /// <summary>The "tap to open" hint, gone once the chest is open.</summary>
    public SceneObject? hint;
    public Image? shadowImage;
    public Image? backGroundImage;
    public Image? cardImage;
    public Colour shadowImageColour;
    public Colour backGroundImageColour;
    public int maxtaps = MaxTaps;
    public int chestTaps;
    public bool chestOpened;

    private Routine? moving;

    public void TapChest()
    {
        if (chestOpened) return;
        if (chestTaps < maxtaps)
        {
            AudioLibraryGame.Instance?.PlaySound("BasicPunch");
            HapticFeedBackManager.Instance?.VibrationTap();
            Play(Punch(chestTaps));
            tapParticle?.SetActive(false);
            tapParticle?.SetActive(true);
            chestTaps++;
        }
        if (chestTaps >= maxtaps) Open();
    }

    private void Open()
    {
        AudioLibraryGame.Instance?.PlaySound("ChestOpen");
        AudioLibraryGame.Instance?.PlaySound("CrowdCheer");
        Play(Burst());
        glowParticles?.SetActive(true);
        confetti1?.SetActive(true);
        confetti2?.SetActive(true);
        if (shadowImage is not null) shadowImage.Colour = shadowImageColour;
        if (backGroundImage is not null) backGroundImage.Colour = backGroundImageColour;
        chestOpened = true;
        hint?.SetActive(false);
        HapticFeedBackManager.Instance?.VibrationHit();
        StartRoutine(ShowContinueLater());
    }

    private IEnumerator ShowContinueLater()
    {
        yield return new WaitForSeconds(ContinueDelay);
        continueButton?.SetActive(true);
    }

    private void Play(IEnumerator motion)
    {
        StopRoutine(moving);
        moving = StartRoutine(motion);
    }

    /// <summary>A squash and a rattle that grow with each tap, as if the prize pushed harder from inside.</summary>
    private IEnumerator Punch(int tap)
    {
        if (chestAnimator is not { } chest) yield break;
        var strength = 1f + tap * 0.25f;
        for (var t = 0f; t < TapLength; t += Time.DeltaTime)
        {
            var k = 1f - t / TapLength;
            var wobble = MathF.Sin(t * 60f) * k;
            chest.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, wobble * TapDegrees * strength * MathF.PI / 180f);
            var squash = 0.1f * strength * k;
            chest.Transform.LocalScale = new Vector3(1f + squash, 1f - squash, 1f);
            yield return null;
        }
        chest.Transform.LocalRotation = Quaternion.Identity;
        chest.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The lid flies back with a swell, and the prize card rises out of the chest and grows to full size.</summary>
    private IEnumerator Burst()
    {
        if (chestPicture is not null && openSprite is not null) chestPicture.Sprite = openSprite;
        var card = cardImage?.SceneObject;
        card?.SetActive(true);
        for (var t = 0f; t < CardRise; t += Time.DeltaTime)
        {
            var k = t / CardRise;
            var swell = 1f + 0.3f * MathF.Sin(MathF.PI * k);
            if (chestAnimator is { } chest)
            {
                chest.Transform.LocalRotation = Quaternion.Identity;
                chest.Transform.LocalScale = new Vector3(swell, swell, 1f);
            }
            var grow = 1f - (1f - k) * (1f - k);
            if (card is not null) card.Transform.LocalScale = new Vector3(grow, grow, 1f);
            yield return null;
        }
        if (chestAnimator is { } settled) settled.Transform.LocalScale = Vector3.One;
        if (card is not null) card.Transform.LocalScale = Vector3.One;
    }
}
