using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Templates;

/// <summary>
/// How a power-up's effects look: the colours of its burst and trail, the shapes of its particles and how they
/// fly. The punch effect, the trail and the slot picture are all made from this one description.
/// </summary>
public sealed record PowerUpStyle
{
    public required Colour Main { get; init; }
    public required Colour Second { get; init; }

    /// <summary>When set, burst particles take these colours at random (confetti).</summary>
    public Colour[]? Palette { get; init; }

    public ParticleShape Burst { get; init; } = ParticleShape.Spark;

    /// <summary>The shape of the slower second ring of the punch and of the specks the trail sheds.</summary>
    public ParticleShape Speck { get; init; } = ParticleShape.Puff;

    /// <summary>Pull on the specks; negative makes them rise like embers.</summary>
    public float SpeckGravity { get; init; } = 2f;
    public float SpeckSpin { get; init; } = 1f;
    public float BurstSpeed { get; init; } = 5f;
    public float TrailWidth { get; init; } = 0.22f;
    public float TrailTime { get; init; } = 0.35f;

    /// <summary>Specks the trail sheds per second; 0 leaves a plain ribbon.</summary>
    public float TrailSpecks { get; init; } = 24f;

    /// <summary>The pale flash at the heart of a punch.</summary>
    public Colour Flash => Colour.Lerp(Main, Colour.White, 0.55f);
}
