/*
 * Walks the upgrade hint through its two pages by pressing its button and running the clock just
 * past each delay. Every page starts without its button, so the player cannot skip the text, and
 * the 0.05 s margins keep the checks off the exact frame of a change.
 */
using Skyline.Game.Content.Screens;
using Skyline.Game.Economy;

namespace Skyline.Game.Tests.Results;

public sealed class UpgradePromptTests
{
    [Fact]
    public void The_hint_reads_on_at_the_first_press_brings_its_button_back_later_and_goes_at_the_second()
    {
        using var game = UpgradeScene.Open(0);
        var prompt = UpgradePromptBuilder.Build(UiKit.Canvas("Hint"), new System.Numerics.Vector2(0.5f, 0.5f), default);
        game.Host.RunFrames(1);
        Assert.Equal("The enemies are getting harder!", prompt.speechBubbleText!.Content);
        Assert.Equal("Ok", prompt.buttonText!.Content);
        Assert.False(prompt.buttonGameObject!.ActiveSelf);
        game.Host.RunSeconds(UpgradePrompt.FirstButtonDelay + 0.05f);
        Assert.True(prompt.buttonGameObject.ActiveSelf);

        prompt.PromptButton();
        Assert.Equal("Don't forget to UPGRADE your STATS!", prompt.speechBubbleText.Content);
        Assert.Equal("GOT IT", prompt.buttonText.Content);
        Assert.False(prompt.speechBubbleGameObject!.ActiveSelf);
        game.Host.RunSeconds(UpgradePrompt.SecondBubbleDelay + 0.05f);
        Assert.True(prompt.speechBubbleGameObject.ActiveSelf);
        Assert.False(prompt.buttonGameObject.ActiveSelf);
        // Needs no margin of its own, since the previous run already went 0.05 s past the bubble's
        // appearance.
        game.Host.RunSeconds(UpgradePrompt.SecondButtonDelay);
        Assert.True(prompt.buttonGameObject.ActiveSelf);

        prompt.PromptButton();
        Assert.False(prompt.promptGameObject!.ActiveSelf);
    }
}
