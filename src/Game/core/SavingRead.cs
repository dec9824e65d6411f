namespace Skyline.Game.Core;

/// <summary>The record read from a save (the defaults when there was none to read) and how the read went.</summary>
public readonly record struct SavingRead<T>(T Record, SavingReadOutcome Outcome);
