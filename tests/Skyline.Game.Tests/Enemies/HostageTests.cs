/*
 * Covers the two ways a hostage is saved, a web rescue that pays coins and a landing in a safe
 * zone, plus the hero's hook that starts the rescue. Roof builds a small level, writes a balance
 * of 100 and the double rewards flag to the save, and then loads the scene. Most tests start the
 * rescue through SaveHostage or move the body into the zone, then run frames and read the layer,
 * position and saved coins. The hook test uses HeroFixture instead, with its own ledge and wallet.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Content.Screens;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Enemies;
using Skyline.Game.Economy;
using Skyline.Game.Hero;
using Skyline.Game.Tests.Hero;

namespace Skyline.Game.Tests.Enemies;

public sealed class HostageTests
{
    private const string Scene = "LEVEL_HOSTAGE";

    /// <summary>A roof with a hostage standing on it, a ledge to its right with a safe zone over it, and the screen's wallet.</summary>
    private static GameFixture Roof(bool doubleRewards = false)
    {
        var catalogue = new SceneCatalogue();
        catalogue.Add(SceneNames.OpeningScene, _ => { });
        catalogue.Add(Scene, _ =>
        {
            WalletScreen.Build();
            var roof = new SceneObject("Roof") { Layer = GameLayers.Walls };
            // The roof's top is at y = 0 and spans x from -5 to 5. The ledge's top is level with
            // it from x = 6 to 10, leaving a one-unit gap.
            roof.Transform.Position = new Vector3(0f, -0.5f, 0f);
            roof.AddComponent<BoxCollider>(b => b.Size = new Vector3(10f, 1f, 4f));
            var ledge = new SceneObject("Ledge") { Layer = GameLayers.Walls };
            ledge.Transform.Position = new Vector3(8f, -0.5f, 0f);
            ledge.AddComponent<BoxCollider>(b => b.Size = new Vector3(4f, 1f, 4f));
            var zone = new SceneObject("Zone") { Layer = GameLayers.SafeZone };
            // The zone covers x from 6.5 to 9.5 and y from 0 to 3, so its bottom touches the
            // ledge's top.
            zone.Transform.Position = new Vector3(8f, 1.5f, 0f);
            zone.AddComponent<BoxCollider>(b =>
            {
                b.Size = new Vector3(3f, 3f, 3f);
                b.IsTrigger = true;
            });
            zone.AddComponent<SafeZone>();
            HostageTemplate.Hostage.Instantiate(null, Vector3.Zero, null);
        });
        var game = new GameFixture(catalogue: catalogue);
        // The save is filled before the level loads, so the wallet and hostage start with these
        // values in place.
        SavingLoadingManager.SavingData.coins = 100;
        SavingLoadingManager.SavingData.doubleRewards = doubleRewards;
        SavingLoadingManager.Instance!.SaveGame!.Invoke();
        game.Host.LoadScene(Scene);
        game.Host.RunSeconds(0.5f);
        return game;
    }

    private static Hostage TheHostage() => SceneObject.FindObjectOfType<Hostage>()!;

    [Theory]
    [InlineData(false, 10)]
    // Double rewards are on: the rescue pays twice the coins.
    [InlineData(true, 20)]
    public void A_rescue_pays_its_coins_into_the_save_at_once(bool doubleRewards, int paid)
    {
        using var game = Roof(doubleRewards);
        TheHostage().SaveHostage();
        game.Host.RunFrames(1);
        Assert.Equal(100 + paid, SavingLoadingManager.SavingData.coins);
    }

    [Fact]
    public void A_second_start_of_the_rescue_neither_pays_again_nor_doubles_the_reward_again()
    {
        using var game = Roof(doubleRewards: true);
        var hostage = TheHostage();
        hostage.SaveHostage();
        hostage.SaveHostage();
        // Tries the flag as well as the repeated call. One doubled payment gives 100 + 20 = 120;
        // paying twice would give 140, and doubling the reward twice would also raise
        // hostageRewards to 40.
        hostage.saveHostage = true;
        game.Host.RunFrames(2);
        Assert.Equal(120, SavingLoadingManager.SavingData.coins);
        Assert.Equal(20, hostage.hostageRewards);
    }

    [Fact]
    public void The_rescue_drops_the_hostage_part_way_then_lifts_it_to_sixty_units_above_its_start_and_it_goes()
    {
        using var game = Roof();
        var hostage = TheHostage();
        var start = hostage.Transform.Position;
        hostage.SaveHostage();
        Assert.Equal(GameLayers.ConnectedHostage, hostage.SceneObject.Layer);
        Assert.False(hostage.speechBubble!.ActiveSelf);
        var lowest = start.Y;
        // The condition also records the lowest height seen while frames run, since the drop is
        // over by the time the lift ends. connectWeb turning false marks the end of the lift.
        Assert.True(game.Host.RunUntil(() =>
        {
            lowest = MathF.Min(lowest, hostage.Transform.Position.Y);
            return !hostage.connectWeb;
        }, 300));

        Assert.Equal(start.Y + 60f, hostage.Transform.Position.Y, 3);
        Assert.Equal(start.X, hostage.Transform.Position.X, 3);
        // The drop stops short of its full two units.
        Assert.InRange(start.Y - lowest, 1.4f, 1.8f);
        Assert.True(hostage.SceneObject.ActiveSelf);
        // The hostage is still active when the lift ends and is switched off after GoneDelay; the
        // extra 0.1 s steps past that moment.
        game.Host.RunSeconds(Hostage.GoneDelay + 0.1f);
        Assert.False(hostage.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_hostage_that_comes_into_a_safe_zone_is_set_down_cheering_and_stays_where_it_lands()
    {
        using var game = Roof();
        var hostage = TheHostage();
        // Moves the physics body straight into the zone, above the ledge, so it is taken in
        // mid-air and still has to fall.
        hostage.rigidBody!.Position = new Vector3(8f, 2.5f, 0f);
        Assert.True(game.Host.RunUntil(() => hostage.hostageSecure, 60), "the zone should take the hostage");
        Assert.Equal(GameLayers.HostageSaved, hostage.SceneObject.Layer);
        Assert.Equal("Victory", hostage.hostageAnimator!.LastTrigger);

        // The layer changes twice: HostageSaved when the zone takes the hostage, then
        // HostageLanded on touching down, when the body turns kinematic and so stays put.
        Assert.True(game.Host.RunUntil(() => hostage.SceneObject.Layer == GameLayers.HostageLanded, 120), "the hostage should land on the roof");
        Assert.True(hostage.rigidBody.IsKinematic);
        // The balance is still the starting 100: being set down in the zone has paid nothing here.
        Assert.Equal(100, SavingLoadingManager.SavingData.coins);
    }

    [Fact]
    public void The_hero_hooks_a_hostage_with_the_web_and_pulls_it_in_to_start_the_rescue()
    {
        using var stage = new HeroFixture();
        WalletScreen.Build();
        var ledge = stage.Stage.AddChild("Ledge");
        ledge.Layer = GameLayers.Walls;
        // The ledge's top is at -2.5 + 0.5 = -2, the height at which the hostage is placed.
        ledge.Transform.Position = new Vector3(-5f, -2.5f, 0f);
        ledge.AddComponent<BoxCollider>(b => b.Size = new Vector3(3f, 1f, 4f));
        var hostage = HostageTemplate.Hostage.Instantiate(null, new Vector3(-5f, -2f, 0f), null).GetComponent<Hostage>()!;
        stage.Host.RunFrames(2);
        // This fixture's balance is not set by the test, so the payment is measured against what
        // it was before the hook.
        var coins = SavingLoadingManager.SavingData.coins;

        // Aims 0.9 above the hostage's origin, which is level with the ledge's top, so the press
        // lands on the body and not at its feet.
        stage.Press(hostage.Transform.Position + new Vector3(0f, 0.9f, 0f));
        stage.Release();

        Assert.True(stage.Host.RunUntil(() => hostage.Rescuing, 120), "the pulled-in hostage should be rescued");
        Assert.Equal(coins + Hostage.DefaultReward, SavingLoadingManager.SavingData.coins);
    }
}
