namespace Skyline.Game.Tests.Window;

/// <summary>The screen tour of the first world's levels, the bot turning every video offer down as it does by default.
/// Each long tour is a class of its own, so the tours run beside each other and the rest of the suite.</summary>
public sealed class LevelsTourWindowTests
{
    [WindowFact]
    public void EveryScreenOfTheFirstWorldReadsWholeAndEveryControlStandsApart() => ScreenTour.FirstWorld(takesVideos: false).Run();
}
