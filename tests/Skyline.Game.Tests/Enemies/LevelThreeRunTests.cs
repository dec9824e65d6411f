/*
 * Makes a line-up for level 3, loads the level with it and lets a RobotPilot play through pointer
 * input. Each turn of the loop asks the pilot for one move, passes it to the host and runs one
 * frame, which keeps the pilot's waits, counted in calls, in step with the game. A lost game fails
 * at once; a win or the frame cap ends the loop.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;
using Skyline.Game.LevelGen;
using Xunit.Abstractions;

namespace Skyline.Game.Tests.Enemies;

/// <summary>Level 3 as the generator makes it, won by a finger alone: it presses on each robot, holds until the punch lands, and lets go.</summary>
public sealed class LevelThreeRunTests
{
    private const int MaxSeconds = 60;
    private readonly ITestOutputHelper output;

    public LevelThreeRunTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Hooking_and_punching_every_robot_with_the_pointer_wins_the_level()
    {
        // Passed as a callback because RobotLevel calls it after its game fixture exists and
        // before the level scene is loaded.
        using var level = new RobotLevel(3, _ => new SceneObject("Generator").AddComponent<WaveGenerator>().Generate(3, 0).ToList());
        var lineUp = PersistentWorldData.Instance!.levelStructure.ToList();
        var host = level.Host;
        var count = lineUp.Count;
        Assert.Equal(count, level.WaitForRobots(count).Count);
        HomeScreen_UI.Instance?.SceneObject.SetActive(false);
        level.Play();
        var state = GameStateManager.Instance!;
        host.RunFrames(10);

        var pilot = new RobotPilot(SceneObject.FindObjectOfType<LevelSceneRoot>()!.Layout, host.FrameDelta);
        for (var frame = 0; frame < MaxSeconds * 60 && !state.GameIsWin(); frame++)
        {
            Assert.False(state.GameIsLoose(), "the hero died");
            // A null move matches neither case, so the finger stays as it was for this frame.
            switch (pilot.Next(level.Robots()))
            {
                case true: host.Input.PointerDown(pilot.Pointer); break;
                case false: host.Input.PointerUp(); break;
            }
            host.RunFrames(1);
        }

        // Gathered before the final check, so a failed run still reports which robots were left.
        var left = level.Robots().Where(r => !r.dead).Select(r => $"{r.enemyChestRigidBody!.Position} at {r.enemyHealth!.currentHealth} hp");
        output.WriteLine($"{string.Join(", ", lineUp)}: {pilot.Hooks} hooks, {pilot.Swings} swings; hero at {Player.Instance!.zovareDuvRB!.Position}; last wait: {pilot.Stuck}; standing: {string.Join("; ", left)}");
        Assert.True(state.GameIsWin(), "the level was not won");
    }
}
