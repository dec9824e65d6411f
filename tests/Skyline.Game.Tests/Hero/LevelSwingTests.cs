/*
 * Plays real levels headlessly to check the swing, the hero's damage and death, and the start of
 * play. In the long test a SwingPilot decides each frame whether to press or release, the host
 * runs that frame, and the hero's position is then checked against the level's bounds. Scene
 * singletons such as Player.Instance are read only once the GameFixture has loaded the level.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Skyline.Game.Hero;
using Xunit.Abstractions;

namespace Skyline.Game.Tests.Hero;

public class LevelSwingTests
{
    private readonly ITestOutputHelper output;

    public LevelSwingTests(ITestOutputHelper output) => this.output = output;

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(20)]
    public void Swinging_wall_to_wall_across_a_level_for_twenty_seconds_keeps_the_hero_in_the_level(int levelNumber)
    {
        using var game = new GameFixture(LevelSceneCatalogue.SceneName(levelNumber));
        game.Host.RunFrames(2);
        var level = SceneObject.FindObjectOfType<LevelSceneRoot>()!;
        // As the start button does, without the first level's tutorial.
        HomeScreen_UI.Instance!.SceneObject.SetActive(false);
        GameStateManager.Instance!.StartGameNormally();
        game.Host.RunFrames(2);
        // Only the swing is measured here: a robot's shots must not end the run (a press after death gives no line),
        // and a crate in the line's way would be caught and thrown instead.
        var loose = new List<Skyline.Game.Enemies.ThrowMechanic>();
        SceneObject.FindObjectsOfType(loose);
        foreach (var thing in loose) thing.SceneObject.SetActive(false);
        ZovareDuvHealthBar.Instance!.currentHealth = int.MaxValue / 2;
        var bounds = level.Layout.Bounds;
        // Each extreme starts at the opposite end of the float range, so the first frame's
        // position replaces it.
        var (lowest, left, right) = (float.MaxValue, float.MaxValue, float.MinValue);
        var outside = 0;

        var pilot = new SwingPilot(level.Layout, game.Host.FrameDelta);
        for (var frame = 0; frame < 20 * 60; frame++)
        {
            // Next gives true to press and false to release; null matches neither case and leaves
            // the pointer as it was.
            switch (pilot.Next())
            {
                case true: game.Host.Input.PointerDown(pilot.Pointer); break;
                case false: game.Host.Input.PointerUp(); break;
            }
            game.Host.RunFrames(1);
            var p = Player.Instance!.zovareDuvRB!.Position;
            lowest = MathF.Min(lowest, p.Y);
            left = MathF.Min(left, p.X);
            right = MathF.Max(right, p.X);
            // The slack is 1 unit at the sides, 0.5 below and 6 above, and the hero must stay near
            // the z = 0 plane. The finite check is needed because every comparison with NaN is
            // false, so a broken position would otherwise count as inside.
            if (p.X < bounds.Min.X - 1f || p.X > bounds.Max.X + 1f || p.Y < bounds.Min.Y - 0.5f || p.Y > bounds.Max.Y + 6f || MathF.Abs(p.Z) > 0.06f || !float.IsFinite(p.X + p.Y)) outside++;
        }

        // Written before the asserts, so a failing run still reports its misses.
        foreach (var m in pilot.Misses) output.WriteLine(m);
        output.WriteLine($"x {left:0.0}..{right:0.0}, lowest y {lowest:0.0}, lines {pilot.Lines} of {pilot.Presses} presses");
        Assert.Equal(0, outside);
        // With bounds from x = 0 to 100, the hero must have been both left of 30 and right of 70.
        var margin = bounds.Width * 0.3f;
        Assert.True(left < bounds.Min.X + margin && right > bounds.Max.X - margin, $"the hero crossed the level: x {left}..{right}");
        Assert.True(pilot.Lines == pilot.Presses, $"every press on a wall gave a line: {pilot.Lines} of {pilot.Presses}");
    }

    [Fact]
    public void In_a_level_a_hit_flashes_the_screen_and_losing_every_hit_point_plays_the_death_and_the_lose_screen()
    {
        using var game = new GameFixture("LEVEL_1");
        game.Host.RunFrames(2);
        var state = GameStateManager.Instance!;
        state.StartGameNormally();
        game.Host.RunFrames(5);
        var health = ZovareDuvHealthBar.Instance!;
        Assert.Equal(PlayerStats.Instance!.playerCurrentHP, health.currentHealth);

        health.ReduceHealth(10);
        game.Host.RunFrames(1);
        Assert.Contains(ScreenDamageEffect.Instance!.damageImages, image => image.Enabled);

        // Takes exactly what the first hit left, bringing health to zero.
        health.ReduceHealth(health.currentHealth);
        Assert.True(state.gameLoose);
        Assert.Equal("Death", ZovareduvController.Instance!.zovareDuvAnimator!.LastTrigger);
        // The lose screen comes up only after a delay, so the run goes just past it.
        game.Host.RunSeconds(GameStateManager.LooseScreenDelay + 0.1f);
        Assert.True(state.looseScreen!.ActiveSelf);
    }

    [Fact]
    public void Play_started_in_the_level_s_first_frame_is_not_undone_when_the_hero_starts()
    {
        using var game = new GameFixture("LEVEL_1");
        // Called before any frame is run, so play begins ahead of the hero's own start-up, which
        // the three frames below then carry out.
        GameStateManager.Instance!.StartGameNormally();

        game.Host.RunFrames(3);

        // A kinematic body would ignore gravity and the line's pull, leaving the hero hanging
        // still.
        Assert.False(Player.Instance!.zovareDuvRB!.IsKinematic);
    }
}
