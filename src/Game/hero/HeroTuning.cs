namespace Skyline.Game.Hero;

/// <summary>The numbers that make the swing feel the way it does, in one place (see README for why each is what it is).</summary>
public static class HeroTuning
{
    /// <summary>Acceleration along the web line, in units per second squared.</summary>
    public const float Stretchyness = 30f;

    /// <summary>Downward acceleration of the level scenes.</summary>
    public const float Gravity = 16f;

    /// <summary>Speed lost per second in the air: enough to settle a swing, little enough to keep the arc.</summary>
    public const float Drag = 0.25f;

    public const float Mass = 1f;

    /// <summary>Radius of the hero's round body, the torso, which bumps walls; head and feet may overlap them a little.
    /// A larger ball that reached the feet made the solver lose the body against the seams of touching blocks.</summary>
    public const float BodyRadius = 0.45f;

    /// <summary>Reach of the fist around the chest.</summary>
    public const float FistReach = 0.9f;

    /// <summary>The physics step of a level: one step to each frame at 60 frames per second, so every frame the
    /// player sees has had its pull applied; the slow motions shorten it in proportion.</summary>
    public const float PhysicsStep = 1f / 60f;

    /// <summary>Time scale of the slow motions.</summary>
    public const float SloMoAmount = 0.25f;
}
