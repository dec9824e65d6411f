namespace Skyline.Engine.Graphics;

/// <summary>How a particle looks in the window.</summary>
public enum ParticleShape
{
    /// <summary>A bright streak stretched along its flight, glowing where sparks overlap (hits, shots).</summary>
    Spark,

    /// <summary>A soft round cloud that fades as it grows (smoke, dust, poofs).</summary>
    Puff,

    /// <summary>A small tumbling paper square (wins, chests).</summary>
    Confetti,

    /// <summary>The burst's picture spinning about its upright axis (coins, tokens).</summary>
    Spinning,
}
