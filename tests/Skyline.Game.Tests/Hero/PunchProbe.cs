using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Hero;

/// <summary>An enemy stand-in that counts the damage of the punches it takes.</summary>
internal sealed class PunchProbe : Component, IPunchable
{
    public bool IsFlying { get; set; }
    public bool IsDead { get; set; }
    public List<int> Damage { get; } = new();

    public Rigidbody? Hook() => GetComponent<Rigidbody>();

    public void TakePunch(int damage) => Damage.Add(damage);
}
