using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;

namespace Skyline.Game.Hero;

/// <summary>The world a level is played in: its gravity and physics step, at normal speed.</summary>
public static class LevelPhysics
{
    public static void Apply()
    {
        Physics.Gravity = new Vector3(0f, -HeroTuning.Gravity, 0f);
        // A level always starts at normal speed, even if the last one was left during a slow motion.
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = HeroTuning.PhysicsStep;
    }
}
