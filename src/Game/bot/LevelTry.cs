using System.Globalization;

namespace Skyline.Game.Bot;

/// <summary>How one level went for the bot: the line it prints.</summary>
public sealed record LevelTry(int Level, bool Won, int Tries, float Seconds, int Coins)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level {Level}: {(Won ? "won" : "lost")}, tries {Tries}, {Seconds:0.0} s, coins {Coins}");
}
