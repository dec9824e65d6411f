/*
 * Sets up the scene that the upgrade tests share and gives them short ways to read it. Open writes
 * the wanted balance into the save, loads the scene built from it and hands back the running game,
 * which the caller must dispose; Button and BlueSegments then work on the live scene.
 */
using Skyline.Engine;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Results;

/// <summary>A home overlay with nothing on it but the wallet, the hero's stats and the three upgrade cards.</summary>
internal static class UpgradeScene
{
    public const string Name = "LEVEL_UPGRADES";

    public static GameFixture Open(int coins, Action<SavingModel>? save = null)
    {
        var catalogue = new SceneCatalogue();
        catalogue.Add(SceneNames.OpeningScene, _ => { });
        catalogue.Add(Name, _ =>
        {
            WalletScreen.Build();
            new SceneObject("Stats").AddComponent<PlayerStats>();
            var canvas = UiKit.Canvas("Home");
            StatButtonsBuilder.Build(UiKit.Slot(canvas, "Upgrades", new System.Numerics.Vector2(1020f, 300f)));
        });
        var game = new GameFixture(catalogue: catalogue);
        SavingLoadingManager.SavingData.coins = coins;
        // Runs after the coins are set, so a test can override them too, and before the scene
        // loads, since the cards start from these values.
        save?.Invoke(SavingLoadingManager.SavingData);
        SavingLoadingManager.Instance!.SaveGame!.Invoke();
        game.Host.LoadScene(Name);
        game.Host.RunFrames(2);
        return game;
    }

    public static T Button<T>() where T : StatButtonUI => SceneObject.FindObjectOfType<T>()!;

    public static int BlueSegments(StatButtonUI button) => button.levelIndicataors.Count(i => i.Colour == button.blue);
}
