namespace Skyline.Game.Hero;

/// <summary>The numbers that make the swing feel the way it does, in one place (see README for why each is what it is).</summary>
public static class HeroTuning
{
    /// <summary>Acceleration along the web line, in units per second squared: a little under gravity, so a held line
    /// is a pendulum that carries the hero under the anchor and out the other side rather than a zip at the wall.</summary>
    public const float Stretchyness = 12f;

    /// <summary>How fast a line held on a wall reels in at full speed, in units per second: a roof out of the street
    /// in a couple of seconds.</summary>
    public const float ReelSpeed = 6f;

    /// <summary>Seconds a line holds before it starts to reel in: a swing's first half is a free pendulum.</summary>
    public const float ReelDelay = 0.45f;

    /// <summary>Seconds the reel takes from still to full speed, so the climb takes over from the swing smoothly.</summary>
    public const float ReelRamp = 0.5f;

    /// <summary>The rope never reels in shorter than this: a line on a roof's top brings the hero up onto it, and a
    /// line on a wall leaves it hanging at the wall rather than in it.</summary>
    public const float ShortestRope = 0.7f;

    /// <summary>How fast a hero holding a line on a building's side climbs it once it is up to the anchor, in units
    /// per second: the tallest building's side in a few seconds.</summary>
    public const float ClimbSpeed = 8f;

    /// <summary>The shortest time a line holds, in seconds of game time: a click quicker than a frame still swings.</summary>
    public const float ShortestLine = 0.3f;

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
