using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Level;

public sealed class GameStateManagerTests : IDisposable
{
    private readonly HeadlessHost host = new(new SceneCatalogue());
    private readonly HeroProbe hero = new();
    private readonly GameStateManager state;
    private readonly SceneObject winScreen = new("WinScreen");
    private readonly SceneObject looseScreen = new("LooseScreen");

    public GameStateManagerTests()
    {
        state = new SceneObject("GameStateManager").AddComponent<GameStateManager>(s =>
        {
            s.winScreen = winScreen;
            s.looseScreen = looseScreen;
        });
        state.Hero = hero;
        state.LevelCamera = hero;
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void StartsWaitingWithBothResultScreensHidden()
    {
        Assert.False(state.GameIsPlaying() || state.GameIsWin() || state.GameIsLoose() || state.endZoom);
        Assert.False(winScreen.ActiveSelf);
        Assert.False(looseScreen.ActiveSelf);
    }

    [Fact]
    public void StartingPlayHandsTheBodyToTheHeroAndJumps()
    {
        state.StartGameNormally();
        Assert.True(state.GameIsPlaying());
        Assert.Equal(new[] { "InitialisePlayer", "JumpUp" }, hero.Calls);
    }

    [Fact]
    public void AnEnemyDyingAfterTheHeroLeavesTheLevelLost()
    {
        state.StartGameNormally();
        state.GameLoose();
        hero.Calls.Clear();
        state.LevelFinished();
        Assert.True(state.GameIsLoose());
        Assert.False(state.GameIsWin());
        Assert.Empty(hero.Calls);
        host.RunSeconds(GameStateManager.LooseScreenDelay + 0.05f);
        Assert.True(looseScreen.ActiveSelf);
        Assert.True(state.GameIsPlaying());
    }

    [Fact]
    public void WinningFinishesTheHeroAndPlaysConfettiButShowsNoScreenUntilTheSlowMotionEnds()
    {
        state.StartGameNormally();
        hero.Calls.Clear();
        state.LevelFinished();
        Assert.True(state.GameIsWin() && state.endZoom);
        Assert.Equal(new[] { "PlayConfetti", "GameFinished", "DisableHealthBar", "SwitchCullingMask" }, hero.Calls);
        Assert.False(winScreen.ActiveSelf);
        state.WinSequence();
        Assert.True(winScreen.ActiveSelf);
    }
}
