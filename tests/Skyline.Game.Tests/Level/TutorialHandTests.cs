/*
 * Plays the first level in a headless host and checks when the tutorial hand is visible and which
 * step it is on. Both tests load the level, let it settle for twenty frames and call StartPlaying
 * before they judge the hand in play. The first then acts out a whole press on the wall and
 * another on the robot. Pointer input is followed by at least one frame before an assertion,
 * because the hand reacts as frames run.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Enemies;

namespace Skyline.Game.Tests.Level;

public sealed class TutorialHandTests
{
    /// <summary>
    /// Projects through the main camera as it stands at the moment of the call and drops the depth,
    /// giving pixels that fit both ScreenRect and pointer input. A main camera must exist.
    /// </summary>
    private static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static void StartPlaying(HeadlessHost host)
    {
        HomeScreen_UI.Instance!.StartGame();
        SceneObject.FindObjectOfType<TutorialScreen>()!.PressOkButton();
        host.RunFrames(3);
    }

    [Fact]
    public void On_a_new_players_level_one_the_hand_presses_the_wall_until_the_first_press_then_points_at_the_nearest_robot()
    {
        using var game = new GameFixture(SceneNames.SaveBufferScene);
        DailyRewardTaken.Today();
        Assert.True(game.RunUntilScene("LEVEL_1"));
        var host = game.Host;
        host.RunFrames(20);
        var hand = SceneObject.FindObjectOfType<TutorialHand>()!;
        Assert.False(hand.Showing, "nothing to press before play starts");

        StartPlaying(host);
        var wall = SceneObject.Find("TutorialMarker")!.Transform.Position;
        Assert.True(hand.Showing);
        Assert.Equal(TutorialHand.Step.Wall, hand.step);
        Assert.True(Vector2.Distance(hand.hand!.ScreenRect.Center, OnScreen(wall)) < 120f, "the hand is at the wall it shows");

        host.Input.PointerDown(OnScreen(wall));
        host.RunFrames(1);
        Assert.False(hand.Showing, "the hand steps aside while the player holds the line");
        host.RunFrames(20);
        host.Input.PointerUp();
        host.RunFrames(2);
        Assert.Equal(TutorialHand.Step.Robot, hand.step);
        var robot = hand.robot!;
        Assert.False(robot.dead);
        // The pattern is false for a missing toggle as well as for an invisible robot, so the hand
        // must be hidden in both cases.
        Assert.Equal(robot.visToggle is { visible: true }, hand.Showing);

        host.Input.PointerDown(OnScreen(robot.enemyChestRigidBody!.Position));
        host.RunFrames(1);
        host.Input.PointerUp();
        host.RunFrames(1);
        Assert.Equal(TutorialHand.Step.Done, hand.step);
        Assert.False(hand.Showing);
    }

    [Theory]
    [InlineData(1, false, true, "a new player")]
    [InlineData(1, true, false, "level 1 won, the win not yet carried on to level 2")]
    [InlineData(2, false, false, "past level 1")]
    [InlineData(43, false, false, "level 1's scene played again much later")]
    public void The_hand_shows_only_until_level_one_is_won(int levelTextNumber, bool winWaiting, bool shows, string because)
    {
        // The record is altered before the scene loads. Each row loads the same scene, so the row
        // with 43 proves that the saved level number decides, not the scene.
        using var game = new GameFixture();
        var record = SavingLoadingManager.SavingData;
        record.levelTextNumber = levelTextNumber;
        record.canIterateLevel = winWaiting;
        game.Host.LoadScene("LEVEL_1");
        game.Host.RunFrames(20);

        StartPlaying(game.Host);

        Assert.True(SceneObject.FindObjectOfType<TutorialHand>()!.Showing == shows, because);
    }
}
