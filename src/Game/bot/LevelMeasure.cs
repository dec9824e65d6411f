using Skyline.Engine;
using Skyline.Game.Hero;

namespace Skyline.Game.Bot;

/// <summary>What a level cost the hero over its tries, from the hero's health and the clock: the hit points lost and
/// the real time spent in slow motion.</summary>
public sealed class LevelMeasure
{
    private ZovareDuvHealthBar? bar;
    private int lastHealth;

    public int Damage { get; private set; }
    public float SlowMotion { get; private set; }

    public void Reset()
    {
        Damage = 0;
        SlowMotion = 0f;
        bar = null;
    }

    /// <summary>Called once a frame while the level plays.</summary>
    public void Step()
    {
        if (Time.TimeScale is > 0f and < 1f) SlowMotion += Time.UnscaledDeltaTime;
        if (ZovareDuvHealthBar.Instance is not { } current) return;
        // A new try brings a new bar at full health: only drops within one bar are damage.
        if (!ReferenceEquals(current, bar))
        {
            bar = current;
            lastHealth = current.currentHealth;
            return;
        }
        if (current.currentHealth < lastHealth) Damage += lastHealth - Math.Max(current.currentHealth, 0);
        lastHealth = current.currentHealth;
    }
}
