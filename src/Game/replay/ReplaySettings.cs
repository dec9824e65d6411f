namespace Skyline.Game.Replay;

/// <summary>How a recorded run was started: everything besides the save and the input that makes it play the same.</summary>
/// <param name="ClockStart">The computer's time when the run began; the replay's clock starts there and moves with its frames.</param>
/// <param name="Ads">The --ads words laid over the recorded services file, if any.</param>
/// <param name="Levels">The bot's levels to play, which also end the run; null without the bot's tally.</param>
public sealed record ReplaySettings(int Seed, string StartScene, float FrameDelta, int Width, int Height, DateTime ClockStart, string? Ads,
    int? Levels, int Tries, float TryCap, bool KeepGoing);
