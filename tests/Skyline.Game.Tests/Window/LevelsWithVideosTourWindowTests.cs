namespace Skyline.Game.Tests.Window;

/// <summary>The screen tour of the first world's levels, the bot taking the video offers and watching the adverts.</summary>
public sealed class LevelsWithVideosTourWindowTests
{
    [WindowFact]
    public void EveryScreenOfTheFirstWorldWithItsAdvertsReadsWholeAndEveryControlStandsApart() => ScreenTour.FirstWorld(takesVideos: true).Run();
}
