namespace Skyline.Game.Bot;

/// <summary>How long the bot's run keeps at a level: its tries, the game seconds a try may take, and whether a level
/// lost on every try is passed over for the next.</summary>
public sealed record BotRunRules(int Tries = BotLevelTally.DefaultTries, float TryCap = BotLevelTally.DefaultTryCap, bool KeepGoing = false,
    Action<string>? Note = null);
