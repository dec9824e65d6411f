using Skyline.Game.Bot;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Bot;

/// <summary>
/// The bot reads the screen every frame; whatever it left behind made the garbage of a long bot run, which set off
/// collections in play and blurred the measure of the game's own. Once its lists have grown, a reading leaves none.
/// </summary>
public sealed class ScreenReaderGarbageTests
{
    [Fact]
    public void ReadingALevelInPlayLeavesNoGarbage()
    {
        using var game = new GameFixture("LEVEL_3");
        game.Host.RunFrames(10);
        GameStateManager.Instance!.StartGameNormally();
        game.Host.RunFrames(60);
        var screen = new ScreenReader();
        var controls = new ScreenControls(takesVideos: false);
        var random = new Skyline.Engine.GameRandom(1);
        void Read()
        {
            screen.Shows(ResultScreensBuilder.WinTitle);
            screen.Shows(ResultScreensBuilder.LooseTitle);
            screen.Things();
            screen.Walls();
            screen.EyeCatchers();
            screen.Coins();
            controls.Choose(screen, random);
        }
        Read();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) Read();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
