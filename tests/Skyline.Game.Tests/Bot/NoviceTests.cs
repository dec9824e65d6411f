using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Bot;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Tests.Enemies;

namespace Skyline.Game.Tests.Bot;

/// <summary>The novice's hand: where its presses land and how long they last, what it takes for eye-catching, and its run.</summary>
public sealed class NoviceTests
{
    private const int Presses = 4000;

    /// <summary>A 540 × 960 screen with a HUD 300 px deep along the top and a banner 60 px deep along the bottom.</summary>
    private static readonly UiRect PlayArea = UiRect.FromMinMax(new Vector2(0f, 300f), new Vector2(540f, 900f));

    public static TheoryData<string, Vector2[], float> Sights => new()
    {
        { "two things in the play area take half the presses between them", new[] { new Vector2(100f, 400f), new Vector2(400f, 700f) }, NovicePlayer.EyeShare },
        { "a thing shown under the HUD is pressed at the play area's edge below it", new[] { new Vector2(270f, 100f) }, NovicePlayer.EyeShare },
        { "with nothing in sight every press goes anywhere", Array.Empty<Vector2>(), 0f },
    };

    [Theory]
    [MemberData(nameof(Sights))]
    public void HalfThePressesGoNearWhatCatchesTheEyeAndAllStayInThePlayArea(string reason, Vector2[] eyeCatchers, float nearShare)
    {
        var novice = new NovicePlayer(new GameRandom(5));
        var presses = Enumerable.Range(0, Presses).Select(_ => novice.Next(PlayArea, eyeCatchers)).ToList();

        Assert.All(presses, p => Assert.True(PlayArea.Contains(p.At), $"{reason}: a press at {p.At}"));
        Assert.All(presses, p => Assert.InRange(p.Hold, NovicePlayer.ShortestHold, NovicePlayer.LongestHold));
        Assert.True(presses.Min(p => p.Hold) < 0.25f && presses.Max(p => p.Hold) > 1.15f, $"{reason}: holds from {presses.Min(p => p.Hold)} to {presses.Max(p => p.Hold)} s");

        // What shows outside the play area is aimed at where it meets the area; a miss never takes a press further off than 40 px.
        var aims = eyeCatchers.Select(c => Vector2.Clamp(c, PlayArea.Min, PlayArea.Max)).ToList();
        var near = presses.Where(p => aims.Any(a => Vector2.Distance(a, p.At) <= NovicePlayer.MissPixels)).ToList();
        // Presses at random land near a thing now and then too: a few hundredths of them here.
        Assert.InRange(near.Count / (float)Presses, nearShare - 0.03f, nearShare + 0.06f);
        foreach (var aim in aims)
            Assert.True(near.Count(p => Vector2.Distance(aim, p.At) <= NovicePlayer.MissPixels) > Presses * nearShare / aims.Count * 0.8f, $"{reason}: {aim} is hardly pressed");
        // The misses spread round each thing rather than all hitting it dead on.
        if (aims.Count > 0) Assert.True(near.Count(p => aims.Min(a => Vector2.Distance(a, p.At)) > NovicePlayer.MissPixels / 2f) > near.Count / 4, $"{reason}: the presses near things hardly miss");

        var random = presses.Where(p => !near.Contains(p)).ToList();
        var quarters = random.GroupBy(p => (p.At.X > PlayArea.Center.X, p.At.Y > PlayArea.Center.Y)).Select(g => g.Count()).ToList();
        Assert.True(quarters.Count == 4 && quarters.Min() > random.Count / 6, $"{reason}: presses at random by quarter of the area {string.Join(", ", quarters)}");
    }

    [Fact]
    public void TheSameSeedGivesTheSamePresses()
    {
        var things = new[] { new Vector2(200f, 500f) };
        var first = new NovicePlayer(new GameRandom(9));
        var second = new NovicePlayer(new GameRandom(9));
        Assert.Equal(Enumerable.Range(0, 50).Select(_ => first.Next(PlayArea, things)), Enumerable.Range(0, 50).Select(_ => second.Next(PlayArea, things)));
    }

    /// <summary>
    /// A small fight stage with one of everything: a wall in view, a crate and a key on screen, a drone over the
    /// hero and a robot far off to the right, shown only by its arrow at the edge.
    /// </summary>
    [Fact]
    public void WhatCatchesTheEyeIsTheEnemiesTheirArrowsCratesAndKeysButNeverAWall()
    {
        using var stage = new CombatStage();
        var wall = new SceneObject("Wall") { Layer = GameLayers.Walls };
        wall.Transform.Position = new Vector3(0f, -4f, 0f);
        EnemyArt.Show(wall, "Look", EnemyArt.Box, EnemyArt.CrateWood, Vector3.Zero, new Vector3(6f, 1f, 1f)).SceneObject.Layer = GameLayers.Walls;
        var crate = LooseObjectTemplates.Crate.Instantiate(null, new Vector3(-3f, -2f, 0f), null);
        crate.GetComponent<Engine.Physics.Rigidbody>()!.IsKinematic = true;
        var key = LooseObjectTemplates.Key.Instantiate(null, new Vector3(3f, -2f, 0f), null);
        var drone = DroneTemplates.Baby.Instantiate(null, new Vector3(0f, 5f, 0f), null);
        drone.GetComponent<HoveringTracking>()!.Enabled = false;
        stage.Block(new Vector3(60f, -1f, 0f), GameLayers.Walls);
        RobotTemplates.Basic.Instantiate(null, new Vector3(60f, 0f, 0f), null);
        stage.Host.RunFrames(5);

        var seen = new ScreenReader().EyeCatchers();

        Vector2 Shown(Vector3 at) => ScreenReader.ToScreen(at)!.Value;
        bool Among(Vector2 point) => seen.Any(s => Vector2.Distance(s, point) < 20f);
        Assert.Equal(4, seen.Count);
        Assert.True(Among(Shown(crate.Transform.Position)), "the crate");
        Assert.True(Among(Shown(key.Transform.Position)), "the key");
        Assert.True(Among(Shown(drone.Transform.Position)), "the drone's marker");
        Assert.Contains(seen, s => s.X > Screen.Width * 0.85f && s.X < Screen.Width);
        Assert.False(Among(Shown(wall.Transform.Position)), "the wall");
    }

    [Fact]
    public void TheNovicePressesItsWayIntoTheFirstLevelAsTheBotDoesAndPlaysBelowTheHud()
    {
        using var game = new GameFixture();
        var tally = BotBoot.Start(game.Host.Input, 3, levels: null, report: _ => { }, quitWhenDone: false, asNovice: true);
        var bot = tally.SceneObject.GetComponent<PlaytestBot>()!;
        game.Host.RunSeconds(12f);

        Assert.Equal(new[] { "PLAY", "TAP TO PLAY", "OK" }, bot.PressedControls.Where(c => c != "CLAIM").Take(3));
        Assert.True(GameStateManager.Instance is { gamePlaying: true });
        Assert.True(bot.LevelPresses > 5, $"{bot.LevelPresses} presses in the level");
        // The HUD's keys and coin pills reach some 434 of the 1920 canvas units down the screen; the play area starts below them.
        var area = Skyline.Game.UI.PlayArea.Current;
        Assert.InRange(area.Y / Screen.Height, 0.2f, 0.25f);
        // And it ends at the top of the advert banner along the bottom.
        Assert.Equal(Screen.Height - Content.Screens.AdOverlayBuilder.BannerHeight * Screen.Height / 1920f, area.YMax, 1f);
    }
}
