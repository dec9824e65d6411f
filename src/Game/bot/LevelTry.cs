using System.Globalization;

namespace Skyline.Game.Bot;

/// <summary>How one level went for the bot, over all its tries: the line it prints.</summary>
/// <param name="Seconds">Game seconds from the first try's start to the result, over every try.</param>
/// <param name="Deaths">Lose screens met on the level.</param>
/// <param name="Damage">Hit points the hero lost, over every try.</param>
/// <param name="Enemies">Enemies in the level's line-up.</param>
/// <param name="SlowMotion">Real seconds the level ran slowed down (the punch and close-up slow motions).</param>
public sealed record LevelTry(int Level, bool Won, int Tries, float Seconds, int Coins, int Deaths = 0, int Damage = 0, int Enemies = 0,
    float SlowMotion = 0f)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level {Level}: {(Won ? "won" : "lost")}, tries {Tries}, {Seconds:0.0} s, coins {Coins}, deaths {Deaths}, damage {Damage}, enemies {Enemies}, slow motion {SlowMotion:0.0} s");
}
