namespace Skyline.Game.Drones;

/// <summary>A timed pattern under way on a gun: the shots still to come and the game time the next one leaves.</summary>
public readonly record struct Volley(VolleyPattern Pattern, int Left, float NextAt)
{
    /// <summary>The volley after a shot fired at a moment: one fewer to come, the next a gap later.</summary>
    public Volley After(float firedAt) => this with { Left = Left - 1, NextAt = firedAt + Pattern.Gap };
}
