/*
 * Keeps an enemy's hit points and draws them. SetHPAmount sets the total and fills both images;
 * ReduceHealth lowers the count and moves the red fill at once, and Update then eases the white
 * fill towards it.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.UI;

namespace Skyline.Game.Enemies;

/// <summary>The bar over an enemy: a red fill for what is left, a white one behind it that catches up, and the hit points as text.</summary>
public sealed class EnemyHealthBar : Component
{
    private const float WhiteCatchUp = 4f;

    public Image? barBackground;
    public Image? fillImage;
    public Image? fillImageWhite;
    public Text? barText;
    public Vector3 offSet;
    public int totalHealth;
    public int currentHealth;
    public Text? damageText;

    public void SetHPAmount(int hp)
    {
        currentHealth = totalHealth = hp;
        SetText();
        SetFill(1f);
        if (fillImageWhite is not null) fillImageWhite.FillAmount = 1f;
    }

    public void ReduceHealth(int amount)
    {
        // Not held at zero: a blow of 50 on 2 hit points leaves -48, and the test below takes
        // anything from zero down as beaten.
        currentHealth -= amount;
        SetFill(totalHealth != 0 ? (float)currentHealth / totalHealth : 0f);
        SetText();
        if (currentHealth > 0) return;
        barBackground?.SceneObject.SetActive(false);
        if (barText is not null) barText.Enabled = false;
    }

    public void ResetHealthBar() => SetHPAmount(totalHealth);

    /// <summary>
    /// Brings back the text and background that ReduceHealth hides at zero.
    /// </summary>
    protected override void OnEnable()
    {
        if (barText is not null) barText.Enabled = true;
        if (barBackground is null) return;
        barBackground.SceneObject.SetActive(true);
        barBackground.Enabled = true;
    }

    protected override void Update()
    {
        if (fillImageWhite is null || fillImage is null) return;
        var gap = fillImage.FillAmount - fillImageWhite.FillAmount;
        // Closes a share of the gap: a frame of 0.05 seconds gives 0.2, so a gap of -0.5 moves the
        // white fill by -0.1. The upper bound keeps a frame longer than 0.25 seconds from
        // overshooting.
        fillImageWhite.FillAmount += gap * Math.Clamp(Time.DeltaTime * WhiteCatchUp, 0f, 1f);
    }

    private void SetFill(float fraction)
    {
        if (fillImage is not null) fillImage.FillAmount = fraction;
    }

    private void SetText()
    {
        if (barText is not null) barText.Content = NumberTexts.Of(currentHealth);
    }
}
