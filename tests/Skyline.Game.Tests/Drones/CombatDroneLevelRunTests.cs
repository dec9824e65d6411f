using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Drones;

public sealed class CombatDroneLevelRunTests
{
    [Theory]
    [InlineData(true, true)]   // the drone's bullets bring one down while the hero only stands there
    [InlineData(false, false)] // the same wait without it: nothing else kills an enemy
    public void In_the_first_level_the_claimed_drone_shoots_down_an_enemy_by_itself(bool claimed, bool enemyDown)
    {
        using var game = new GameFixture(SceneNames.SaveBufferScene);
        DailyRewardTaken.Today();
        Assert.True(game.RunUntilScene("LEVEL_1"));
        game.Host.RunFrames(PersistentWorldData.Instance!.levelStructure.Count + 6);
        if (claimed) CombatDroneUI.Instance!.DombatDroneButton();
        game.Host.RunFrames(2);
        GameStateManager.Instance!.StartGameNormally();
        Assert.Equal(claimed, CombatDroneActivation.Instance!.combatDrone!.ActiveSelf);

        var trackers = WaveTracker.Instance!.enemyStateTrackerList;
        var seconds = game.Host.SecondsUntil(() => trackers.Any(t => t.dead), 30f);
        Assert.Equal(enemyDown, float.IsFinite(seconds));
    }
}
