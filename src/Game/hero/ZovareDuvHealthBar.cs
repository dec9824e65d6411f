using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Hero;

/// <summary>
/// The hero's live health in a level: the one entry for damage to the hero, the short invulnerability after each
/// punch, the bar that floats over the hero, the white hit flash and, at zero, death, which loses the level.
/// </summary>
public sealed class ZovareDuvHealthBar : Singleton<ZovareDuvHealthBar>
{
    public const float GreenFrom = 0.66f;
    public const float YellowFrom = 0.33f;
    public const float InvulnerableSeconds = 0.8f;
    public const int TestDamage = 20;

    public Colour red_rgba = new(232, 48, 48);
    public Colour green_rgba = new(72, 214, 88);
    public Colour yellow_rgba = new(250, 206, 40);

    /// <summary>The hero's materials, which take the flash and the death grey.</summary>
    public List<Material> zovareduvMesh = new();

    public SceneObject? barPrefab;
    public Image? barBackground;
    public Image? fillImage;
    public Image? whiteFillImage;
    public Canvas? healthBarCanvas;
    public Text? barText;
    public SceneObject? target;
    public Vector3 offSet = new(0f, 1.6f, 0f);
    public int totalHealth = 9;
    public int currentHealth;
    public Template? bloodParticles;
    public Template? ATKUpgradeEffect;
    public Template? HPUpgradeEffect;
    public Template? CRTUpgradeEffect;
    public bool invulnerable;
    public float healthPercentage = 1f;
    public Colour flashColour_rgba = new(255, 255, 255, 255);
    public Colour defaultColour_rgba = new(0, 0, 0, 0);
    public Colour defaultEmisionColor_rgba = new(0, 0, 0, 255);
    public Colour firingEmisionColor_rgba = new(255, 0, 0, 255);

    /// <summary>The pooled damage numbers shown over the hero.</summary>
    public EffectPool damageNumbers = new(null);

    // The hit flash and the window after a punch are stepped from the frame rather than a routine each, as they
    // come with every hit and every punch, and routines would leave garbage behind them.
    private bool flashing;
    private float flashTime;
    private float invulnerableUntil;
    private bool dead;

    protected override void Start()
    {
        if (IsDuplicate) return;
        if (healthBarCanvas is not null) healthBarCanvas.WorldCamera = Camera.Main;
    }

    protected override void Update()
    {
        if (target is { IsAlive: true } && barPrefab is not null) barPrefab.Transform.Position = target.Transform.Position + offSet;
        if (GameStateManager.Instance is { gamePlaying: true } && whiteFillImage is not null && totalHealth > 0)
        {
            var towards = (float)currentHealth / totalHealth;
            whiteFillImage.FillAmount += (towards - whiteFillImage.FillAmount) * Math.Clamp(Time.DeltaTime * 1.8f, 0f, 1f);
        }
#if DEBUG
        if (Input.GetKeyDown(Key.Z)) ReduceHealth(TestDamage);
#endif
        if (flashing) StepFlash();
        if (invulnerable && Time.GameTime + 1e-5f >= invulnerableUntil) invulnerable = false;
    }

    public void RetrieveHealthData()
    {
        currentHealth = totalHealth = PlayerStats.Instance?.playerCurrentHP ?? totalHealth;
        SetText();
    }

    public void ReduceHealth(int damageAmount)
    {
        // A dead hero takes no more hits: a second death would lose the level again over a revive to come.
        if (dead || GameStateManager.Instance is { gameWin: true } or { gameLoose: true } || invulnerable) return;
        currentHealth -= damageAmount;
        if (target is not null && damageNumbers.Get() is { } number)
        {
            number.Transform.Position = target.Transform.Position;
            number.GetComponent<FloatingNumber>()?.SetNegativeNumber(damageAmount);
            number.SetActive(true);
        }
        AudioLibraryGame.Instance?.PlaySound("PlayerDamage");
        ScreenDamageEffect.Instance?.Damaged();
        SetText();
        healthPercentage = totalHealth > 0 ? (float)currentHealth / totalHealth : 0f;
        if (fillImage is not null)
        {
            fillImage.FillAmount = healthPercentage;
            fillImage.Colour = FillColour(healthPercentage);
        }
        if (currentHealth > 0)
        {
            SetFlash(flashColour_rgba);
            flashing = true;
            flashTime = 0f;
            StepFlash();
            return;
        }
        Die();
    }

    /// <summary>Green down to two thirds, yellow down to one third, red below.</summary>
    public Colour FillColour(float fraction) => fraction >= GreenFrom ? green_rgba : fraction >= YellowFrom ? yellow_rgba : red_rgba;

    private void Die()
    {
        dead = true;
        Player.Instance?.haptics?.VibrationHit();
        GameStateManager.Instance?.GameLoose();
        if (bloodParticles is not null && target is not null) SceneObject.Instantiate(bloodParticles, target.Transform.Position, Quaternion.Identity);
        foreach (var m in zovareduvMesh) m.SetFloat(Material.SaturationProperty, 0f);
        flashing = false;
        SetFlash(defaultColour_rgba);
        ZovareduvController.Instance?.Death();
        barBackground?.SceneObject.SetActive(false);
        if (barText is not null) barText.Enabled = false;
    }

    /// <summary>One frame of the white hit flash fading out over a second.</summary>
    private void StepFlash()
    {
        if (flashTime > 1f)
        {
            flashing = false;
            return;
        }
        flashTime += Time.DeltaTime;
        SetFlash(Blend(flashColour_rgba, defaultColour_rgba, UiEasing.Smoothstep(Math.Clamp(flashTime, 0f, 1f))));
    }

    private static Colour Blend(Colour a, Colour b, float t) => new(
        (byte)MathF.Round(a.R + (b.R - a.R) * t), (byte)MathF.Round(a.G + (b.G - a.G) * t),
        (byte)MathF.Round(a.B + (b.B - a.B) * t), (byte)MathF.Round(a.A + (b.A - a.A) * t));

    private void SetFlash(Colour colour)
    {
        foreach (var m in zovareduvMesh) m.SetColour(Material.FlashColourProperty, colour);
    }

    /// <summary>Opens, or restarts, the window in which the hero cannot be hurt.</summary>
    public void Invulnerability()
    {
        invulnerable = true;
        invulnerableUntil = Time.GameTime + InvulnerableSeconds;
    }

    public void ResetHealthBar()
    {
        dead = false;
        if (barText is not null) barText.Enabled = true;
        currentHealth = totalHealth;
        SetText();
        barBackground?.SceneObject.SetActive(true);
        if (barBackground is not null) barBackground.Enabled = true;
        foreach (var m in zovareduvMesh) m.SetFloat(Material.SaturationProperty, 1f);
        healthPercentage = totalHealth > 0 ? (float)currentHealth / totalHealth : 1f;
        if (fillImage is not null)
        {
            fillImage.Colour = green_rgba;
            fillImage.FillAmount = healthPercentage;
        }
    }

    public void DisableHealthBar() => barPrefab?.SetActive(false);

    public void UpgradeATKEffect() => UpgradeEffect(ATKUpgradeEffect);
    public void UpgradeHPEffect() => UpgradeEffect(HPUpgradeEffect);
    public void UpgradeCRTEffect() => UpgradeEffect(CRTUpgradeEffect);

    private void UpgradeEffect(Template? effect)
    {
        flashing = false;
        if (effect is not null && target is not null) SceneObject.Instantiate(effect, target.Transform.Position, Quaternion.Identity);
    }

    private void SetText()
    {
        if (barText is not null) barText.Content = NumberTexts.Of(currentHealth);
    }
}
