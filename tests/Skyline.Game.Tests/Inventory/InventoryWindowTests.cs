/*
 * Plays the inventory and a few levels in the real window and checks one picture from each run by
 * counting pixels of an expected colour in an expected area. Shoot writes a prepared save, adds a
 * script whose steps act at given frames, and returns the picture taken at the end of the run. A
 * test therefore needs its last step early enough for the effect to be visible by the final frame.
 * The thresholds ask for a patch of colour and not an exact image, so small changes in drawing do
 * not matter.
 */
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Core;
using Skyline.Game.Inventory;
using Skyline.Game.Tests.Hero;
using Skyline.Game.Tests.Services;
using Skyline.TestSupport;

namespace Skyline.Game.Tests.Inventory;

/// <summary>
/// The inventory and the cosmetics in play, in the real window: its pages and tab, the roulette while it runs, the
/// hero swinging in skins of each rarity and the trial bubble. The shots are left beside the cosmetics line-up's.
/// </summary>
public class InventoryWindowTests
{
    /// <summary>
    /// The member's name becomes part of the picture's file name, so the cases do not overwrite one
    /// another.
    /// </summary>
    public enum Moment
    {
        CommonPage,
        RarePage,
        EpicPage,
        EffectsTab,
        Roulette,
    }

    /// <summary>A player a little way into the game: some skins and power-ups of each kind owned, coins to spend.</summary>
    private static void SomeOwned(SavingModel s)
    {
        s.inventoryInitialised = true;
        s.skinsUnlocked = ["Classic", "Lime", "Cocoa", "Knight", "Phoenix"];
        // The locked list is everything the catalogue has beyond the owned one, so it must be
        // built after it; each item then stands in exactly one list, even when the catalogue
        // grows. The power-ups below follow the same rule.
        s.skinsLocked = [.. GameSkins.All.Select(k => k.name).Except(s.skinsUnlocked)];
        s.powerUpUnlocked = ["Normal", "Fire", "Leaf"];
        s.powerUpLocked = [.. GamePowerUps.All.Select(p => p.name).Except(s.powerUpUnlocked)];
        s.currentSkinData = "Knight";
        s.currentPowerUpData = "Fire";
        // Enough for any price the tests ask for, including the 18000 of the effects page.
        s.coins = 30000;
    }

    /// <summary>
    /// Chooses the pilot by the scene's name: levels get one, other scenes do not. Tests that pose
    /// the hero or want the level left waiting call the other overload with pilot: false.
    /// </summary>
    private static Screenshot Shoot(string name, string scene, int frames, Action<SavingModel> save, params (int Frame, Action Step)[] steps) =>
        Shoot(name, scene, frames, save, pilot: scene.StartsWith("LEVEL_", StringComparison.Ordinal), steps);

    private static Screenshot Shoot(string name, string scene, int frames, Action<SavingModel> save, bool pilot, params (int Frame, Action Step)[] steps)
    {
        var data = Directory.CreateTempSubdirectory("skyline-inventory-window-").FullName;
        var record = new SavingModel();
        save(record);
        // The record must be on disk before the run begins, under the type's name, which is where
        // the game looks for it.
        File.WriteAllText(Path.Combine(data, nameof(SavingModel)), System.Text.Json.JsonSerializer.Serialize(record, SavingJsonFormat.Compact));
        try
        {
            return GameWindowRun.Run(scene, frames, runtime =>
            {
                var script = new SceneObject("Script");
                // Marked persistent so that a change of scene does not remove the script before
                // its steps are due.
                script.MarkPersistent();
                script.AddComponent<FrameScript>(f => f.steps.AddRange(steps));
                if (pilot) runtime.AddSystem(new PilotSystem(runtime));
            }, keepAs: name, keepIn: CosmeticsWindowTests.ShotFolder, dataFolder: data,
                services: new Skyline.Engine.Platform.ServiceSettings { Ads = ServicesFixture.QuickAds }).Load();
        }
        finally
        {
            // Only the save goes. The picture was already read by Load, and its file is kept in
            // the cosmetics tests' folder.
            Directory.Delete(data, true);
        }
    }

    [WindowTheory]
    [InlineData(Moment.CommonPage)]
    [InlineData(Moment.RarePage)]
    [InlineData(Moment.EpicPage)]
    [InlineData(Moment.EffectsTab)]
    [InlineData(Moment.Roulette)]
    public void The_inventory_shows_its_pages_and_the_roulette(Moment moment)
    {
        const int settle = 40;
        // The typed arrays in the last two arms give the whole switch its type; the bracketed
        // lists in the others have none of their own and take it from them.
        var steps = moment switch
        {
            Moment.RarePage => [(settle, () => Skyline.Game.Inventory.Inventory.Instance!.skinSwipe!.NavigateToPage(1))],
            Moment.EpicPage => [(settle, () => Skyline.Game.Inventory.Inventory.Instance!.skinSwipe!.NavigateToPage(2))],
            Moment.EffectsTab => [(settle, () => Skyline.Game.Inventory.Inventory.Instance!.ShowAbilitiesTab())],
            Moment.Roulette => new (int, Action)[] { (settle, () => InventoryAdsButtons.Instance!.UnockedButton()) },
            _ => Array.Empty<(int, Action)>(),
        };
        // The roulette is caught in motion 27 frames after the press, at frame 67, while a page or
        // tab gets 100 frames to come to rest.
        var frames = moment == Moment.Roulette ? settle + 27 : settle + 100;
        var shot = Shoot("inventory-" + moment, SceneNames.Inventory, frames, SomeOwned, steps);
        if (moment == Moment.Roulette)
        {
            // One slot of the page lit in the roulette's yellow while it runs.
            var lit = 0;
            for (var y = shot.Height / 2; y < shot.Height * 85 / 100; y++)
                for (var x = 0; x < shot.Width; x++)
                    if (shot.At(x, y) is { R: > 235, G: > 210, B: > 60 and < 130 }) lit++;
            Assert.True(lit > 1500, $"the roulette lights {lit} pixels");
            // The orange check below is only for the pages at rest.
            return;
        }

        // The unlock button's orange face sits low on the screen, right of the middle.
        var orange = 0;
        for (var y = shot.Height * 3 / 4; y < shot.Height * 92 / 100; y++)
            for (var x = shot.Width / 2; x < shot.Width; x++)
                if (shot.At(x, y) is { R: > 230, G: > 120 and < 175, B: < 70 }) orange++;
        Assert.True(orange > 2000, $"the unlock button shows {orange} orange pixels");
    }

    [WindowTheory]
    [InlineData("Lime")]
    [InlineData("Knight")]
    [InlineData("Phoenix")]
    public void The_hero_swings_through_a_level_in_its_skin_with_its_trail(string skin)
    {
        // The expected colour comes from the skin itself, so recolouring a suit needs no change
        // here.
        var suit = GameSkins.All.Single(s => s.name == skin).skinMaterial.Primary;
        var shot = Shoot("level-hero-" + skin, "LEVEL_1", 110, s =>
        {
            SomeOwned(s);
            // Set after SomeOwned, which would otherwise leave Knight worn. The skins tried here
            // are all in its owned list.
            s.currentSkinData = skin;
        });

        var worn = 0;
        for (var y = 200; y < shot.Height; y++)
            for (var x = 0; x < shot.Width; x++)
                if (Screenshot.Distance(shot.At(x, y), suit) < 60) worn++;
        Assert.True(worn > 100, $"{skin}'s suit covers {worn} pixels");
    }

    [WindowFact]
    public void The_trial_bubble_floats_in_its_level()
    {
        // Shared between the steps: frame 20 stores where the bubble is, frame 68 projects that
        // point, and the test reads the result after the run. The projection is made two frames
        // before the picture, when the camera has its final pose.
        var bubbleAt = System.Numerics.Vector3.Zero;
        var onScreen = System.Numerics.Vector3.Zero;
        var shot = Shoot("level-bubble", "LEVEL_2", 70, SomeOwned, pilot: false,
            (20, () =>
            {
                // The hero waits beside the bubble, and the waiting camera is turned to frame both.
                HomeScreen_UI.Instance!.SceneObject.SetActive(false);
                bubbleAt = PowerUpTryBubble.Instance!.Transform.Position;
                // The hero stands 1.6 to the left of the bubble, and the camera aims 0.8 to the
                // right of the hero, halfway between them. Camera and target differ only in Z, so
                // the view runs straight along that axis from 14 away.
                var near = bubbleAt + new System.Numerics.Vector3(-1.6f, -0.8f, 0f);
                Skyline.Game.Hero.Player.Instance!.Transform.Position = near;
                var camera = Skyline.Engine.Graphics.Camera.Main!.Transform;
                camera.Position = near + new System.Numerics.Vector3(0.8f, -1f, 14f);
                camera.LookAt(near + new System.Numerics.Vector3(0.8f, -1f, 0f));
            }),
            (68, () => onScreen = Skyline.Engine.Graphics.Camera.Main!.WorldToScreenPoint(bubbleAt)));

        // The bubble's picture sits in a white rim; some of the rim is near the bubble's centre on screen.
        var scale = shot.Width / 540f;
        // The box searched reaches 50 pixels each way in a picture 540 wide and grows with the
        // width: at 1080 the scale is 2 and it reaches 100.
        var white = 0;
        for (var y = (int)(onScreen.Y - 50 * scale); y < onScreen.Y + 50 * scale; y++)
            for (var x = (int)(onScreen.X - 50 * scale); x < onScreen.X + 50 * scale; x++)
                if (shot.At(x, y) is { R: > 225, G: > 225, B: > 225 }) white++;
        Assert.True(white > 80, $"the bubble's rim shows {white} white pixels near {onScreen}");
    }

    [WindowFact]
    public void After_a_won_trial_the_offer_to_keep_the_power_up_stands_over_the_level()
    {
        var shot = Shoot("level-keep-it", "LEVEL_2", 240, SomeOwned, pilot: false,
            (20, () =>
            {
                HomeScreen_UI.Instance!.SceneObject.SetActive(false);
                // The power-up must be equipped before the win at frame 40, since the offer
                // follows a trial that was won. The remaining 200 frames let the win screen bring
                // it up.
                PowerUpTryBubble.Instance!.EquipPowerUp();
            }),
            (40, () => GameStateManager.Instance!.ShowWinScreen()));

        // The green claim button, low in the middle.
        var green = 0;
        for (var y = shot.Height * 3 / 4; y < shot.Height * 9 / 10; y++)
            for (var x = shot.Width / 4; x < shot.Width * 3 / 4; x++)
                if (shot.At(x, y) is { R: < 110, G: > 170, B: < 120 }) green++;
        Assert.True(green > 3000, $"the claim button shows {green} green pixels");
    }

    [WindowFact]
    public void The_home_overlay_offers_the_skins_with_a_dot_for_a_new_one()
    {
        var shot = Shoot("level-home-skins", "LEVEL_2", 40, s =>
        {
            SomeOwned(s);
            // Set on top of the shared save, which says nothing about a new skin. No step hides
            // the home overlay here, because it is the thing being looked at.
            s.newSkinAvailable = true;
        }, pilot: false);

        // The red dot on the button's corner, upper left beside the double-rewards offer.
        var red = 0;
        // In a picture 960 high this covers rows 120 to 359 of the left half.
        for (var y = shot.Height / 8; y < shot.Height * 3 / 8; y++)
            for (var x = 0; x < shot.Width / 2; x++)
                if (shot.At(x, y) is { R: > 200, G: < 90, B: < 100 }) red++;
        Assert.True(red > 150, $"the new-skin dot shows {red} red pixels");
    }
}
