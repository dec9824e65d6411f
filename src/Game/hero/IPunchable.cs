using Skyline.Engine.Physics;

namespace Skyline.Game.Hero;

/// <summary>
/// What the hero's fist and web line need of an enemy (a robot's body part or a drone), found on the touched or
/// hooked object or one of its parents. The enemies implement it.
/// </summary>
public interface IPunchable
{
    /// <summary>A drone: pulled and knocked back harder, and spun by a punch.</summary>
    bool IsFlying { get; }

    bool IsDead { get; }

    /// <summary>The body the web line pulls once the enemy is hooked (a robot's chest, its animation switched off).</summary>
    Rigidbody? Hook();

    void TakePunch(int damage);
}
