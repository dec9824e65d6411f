using System.Numerics;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Hero;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Drones;

public sealed class CombatDroneLevelRunTests
{
    [Theory]
    [InlineData(true, true)]   // the drone's bullets bring a robot down while the hero only stands beside it
    [InlineData(false, false)] // the same wait without it: nothing else kills an enemy
    public void In_the_first_level_the_claimed_drone_shoots_down_an_enemy_by_itself(bool claimed, bool enemyDown)
    {
        using var game = new GameFixture(SceneNames.SaveBufferScene);
        DailyRewardTaken.Today();
        Assert.True(game.RunUntilScene("LEVEL_1"));
        game.Host.RunFrames(PersistentWorldData.Instance!.levelStructure.Count + 6);
        if (claimed) CombatDroneUI.Instance!.DombatDroneButton();
        game.Host.RunFrames(2);
        var trackers = WaveTracker.Instance!.enemyStateTrackerList;
        // The hero hangs still a few metres above the lowest robot, so the drone beside him sees it over any wall.
        var robot = trackers.OrderBy(t => t.Transform.Position.Y).First().Transform.Position;
        var body = Player.Instance!.zovareDuvRB!;
        body.Position = robot + new Vector3(0f, 4f, 0f);
        CombatDroneActivation.Instance!.combatDrone!.Transform.Position = body.Position + Content.Templates.AllyDroneTemplate.Beside;
        GameStateManager.Instance!.StartGameNormally();
        body.IsKinematic = true;
        Assert.Equal(claimed, CombatDroneActivation.Instance.combatDrone.ActiveSelf);

        var seconds = game.Host.SecondsUntil(() => trackers.Any(t => t.dead), 30f);
        Assert.Equal(enemyDown, float.IsFinite(seconds));
    }
}
