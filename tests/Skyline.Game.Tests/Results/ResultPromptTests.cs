/*
 * Checks two prompts around the result screens: one leads to the chest opening and shows only
 * until the save marks the chest room as visited, the other opens the win screen. Each test puts
 * the component on the very panel it controls, then reads the panel, the active scene or the save.
 */
using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Results;

public sealed class ResultPromptTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_chest_prompt_shows_until_the_chest_room_was_visited(bool visited, bool shown)
    {
        using var game = ResultScene.Open();
        // Set before the component exists, so that its first frame already finds the flag when it
        // decides whether the panel stays.
        SavingLoadingManager.SavingData.hasVisitedChestRoom = visited;
        var panel = new SceneObject("Chest prompt");
        panel.AddComponent<ContinueToChestScene>(c => c.popUpPanel = panel);
        game.Host.RunFrames(1);
        Assert.Equal(shown, panel.ActiveSelf);
    }

    [Fact]
    public void The_chest_prompt_leads_to_the_chest_opening_and_remembers_it_in_the_save()
    {
        using var game = ResultScene.Open();
        var panel = new SceneObject("Chest prompt");
        var prompt = panel.AddComponent<ContinueToChestScene>(c => c.popUpPanel = panel);
        game.Host.RunFrames(1);

        prompt.ContinueToChestSceneBTN();
        game.Host.RunFrames(1);

        Assert.Equal(SceneNames.OpeningChest, game.Host.ActiveScene.Name);
        // Read from disk, because the visit has to outlast the session for the prompt to stay
        // away.
        var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(game.DataFolder, "SavingModel"))).RootElement;
        Assert.True(saved.GetProperty("hasVisitedChestRoom").GetBoolean());
    }

    [Fact]
    public void The_pop_up_before_the_win_screen_opens_it_and_goes()
    {
        using var game = ResultScene.Open();
        var panel = new SceneObject("Pop-up");
        var button = panel.AddComponent<ContinueToWinScreen>(c => c.popUpPanel = panel);

        button.ContinueToWinScreenBTN();
        game.Host.RunFrames(1);

        Assert.False(panel.ActiveSelf);
        Assert.True(GameStateManager.Instance!.winScreen!.ActiveSelf);
    }
}
