using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Enemies;

/// <summary>
/// A robot lights up white on the very frame a blow lands and fades back quickly, so the hit reads even in the
/// middle of a tumble. The fade runs on game time, so the flash stays full while the fight stands still for the blow.
/// It keeps its clock on the frame rather than starting a routine per blow.
/// </summary>
public sealed class BlowFlash : Component
{
    public const float Seconds = 0.15f;
    public static readonly Colour Flash = new(255, 255, 255, 210);

    public EnemyHealth? health;

    /// <summary>The robot's own materials, shared by all its parts.</summary>
    public List<Material> materials = new();

    private float left;

    protected override void OnEnable()
    {
        if (health is not null) health.showDamage += Light;
    }

    protected override void OnDisable()
    {
        if (health is not null) health.showDamage -= Light;
        left = 0f;
        Paint(Colour.Clear);
    }

    public bool Lit => left > 0f;

    public void Light()
    {
        left = Seconds;
        Paint(Flash);
    }

    protected override void Update()
    {
        if (left <= 0f) return;
        left -= Time.DeltaTime;
        Paint(left <= 0f ? Colour.Clear : Flash.WithAlpha((byte)(Flash.A * left / Seconds)));
    }

    private void Paint(Colour colour)
    {
        foreach (var material in materials) material.FlashColour = colour;
    }
}
