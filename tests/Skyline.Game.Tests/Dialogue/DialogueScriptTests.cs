/*
 * Checks how the dialogue manager plays a script: its timing, what Next and Skip do, whose bubble
 * a line goes to and how bubbles rise and fade. Each test builds its own DialogueStage, starts a
 * script on its manager and lets the headless host run until something shows. Presses go either
 * through the stage, as taps on the real buttons, or straight to the manager's methods.
 */
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Dialogue;

public sealed class DialogueScriptTests
{
    private static readonly string[] ThreeLines = { "V: You again.", "H: Me again.", "V: Then fall!" };

    [Fact]
    public void AThreeLineScriptShowsALineASecondAfterOpeningTheButtonsASecondLaterAndClosesOnTheThirdPress()
    {
        using var stage = new DialogueStage();
        var manager = stage.Manager;
        manager.StartDialouge(DialogueStage.Script(ThreeLines));

        Assert.InRange(stage.SecondsUntil(() => stage.Shown.Any()), 0.98f, 1.05f);
        Assert.Equal("You again.", Assert.Single(stage.Shown).speechBubbletext!.Content);
        // Both headings carry the number 4, which DialogueStage.Script gives to each script it
        // makes.
        Assert.Equal("阶段  4", manager.episodeSubHeading!.Content);
        Assert.Equal("STAGE 4", manager.episodeSubHeadingEnglish!.Content);
        Assert.False(stage.ButtonsShown);
        // This wait is measured from the moment the first line showed, not from the opening, so
        // the buttons come about two seconds after StartDialouge.
        Assert.InRange(stage.SecondsUntil(() => stage.ButtonsShown), 0.98f, 1.02f);

        stage.Press("Next");
        // lineIndex counts the lines shown so far: 1 after the opening, 2 after the first press, 3
        // after the second. Showing the last line sets scriptFinished but leaves the panel open,
        // so the player can read it; closing takes one more press.
        Assert.Equal(2, manager.lineIndex);
        Assert.Contains(stage.Shown, b => b.speechBubbletext!.Content == "Me again.");
        stage.Press("Next");
        Assert.Equal(3, manager.lineIndex);
        Assert.True(manager.scriptFinished);
        Assert.False(manager.closeDialouge);
        Assert.Contains(stage.Shown, b => b.speechBubbletext!.Content == "Then fall!");

        stage.Press("Next");
        Assert.True(manager.closeDialouge);
        Assert.Equal(DialougeAnimator.DialougeOff, manager.dialougeAnimator!.lastTrigger);
        // The trigger only begins the closing, so the panel is looked at a second later, when it
        // must be inactive.
        stage.Host.RunSeconds(1f);
        Assert.False(manager.dialougeAnimator.panel!.ActiveSelf);
    }

    [Fact]
    public void SkipDuringTheFirstLineClosesAtOnceAndLaterPressesDoNothing()
    {
        using var stage = new DialogueStage();
        var manager = stage.Manager;
        manager.StartDialouge(DialogueStage.Script(ThreeLines));
        stage.SecondsUntil(() => stage.ButtonsShown);

        stage.Press("Skip");
        Assert.True(manager.closeDialouge);
        Assert.Equal(1, manager.lineIndex);
        Assert.False(stage.ButtonsShown);

        // The trigger is cleared so that a second closing would show up as a new value. The calls
        // go straight to the manager because the buttons are hidden by now and a tap could not
        // reach them.
        manager.dialougeAnimator!.lastTrigger = null;
        manager.SkipButton();
        manager.NextButton();
        Assert.Null(manager.dialougeAnimator.lastTrigger);
        Assert.Equal(1, manager.lineIndex);
        Assert.Single(stage.Shown);
    }

    /// <summary>
    /// The hero's side needs the capital H, the colon and the space. "H:no gap" lacks the space, so
    /// it goes to the villain's side and loses "H", ":" and "n".
    /// </summary>
    [Theory]
    [InlineData("H: Hands off my city.", true, "Hands off my city.")]
    [InlineData("V: Never!", false, "Never!")]
    [InlineData("B: Beep boop.", false, "Beep boop.")] // any other speaker is the villain's side
    [InlineData("h: quiet.", false, "quiet.")] // the hero's prefix is matched exactly
    [InlineData("H:no gap", false, "o gap")] // three characters go, whatever they are
    public void ALineGoesToItsSpeakersBubbleWithoutItsThreeCharacterPrefix(string line, bool hero, string shown)
    {
        using var stage = new DialogueStage();
        var manager = stage.Manager;
        // The second line is never reached, as it needs a press, so the one bubble shown holds the
        // line under test.
        manager.StartDialouge(DialogueStage.Script(line, "V: and then"));
        stage.SecondsUntil(() => stage.Shown.Any());

        var bubble = Assert.Single(stage.Shown);
        Assert.Equal(shown, bubble.speechBubbletext!.Content);
        Assert.Contains(bubble, hero ? manager.heroSpeechBubble : manager.villianSpeechBubble);
        Assert.Equal((hero ? manager.blueRect : manager.redRect)!.AnchoredPosition, bubble.thisRectT!.AnchoredPosition);
    }

    [Fact]
    public void ABubbleRisesAtTheNextLineRisesAndFadesAtTheOneAfterAndIsThenHidden()
    {
        using var stage = new DialogueStage();
        var manager = stage.Manager;
        manager.StartDialouge(DialogueStage.Script("H: one", "V: two", "H: three", "V: four"));
        stage.SecondsUntil(() => stage.ButtonsShown);
        // The bubble is kept by reference, because Shown leaves it out once it is hidden.
        var first = Assert.Single(stage.Shown);
        Assert.Equal(1f, first.Transform.LocalScale.X);
        var start = first.thisRectT!.AnchoredPosition.Y;
        // 12% of the 1920-unit-high canvas of a 540 x 960 window.
        Assert.Equal(1920f * 0.12f, first.moveAmount, 0.5f);

        manager.NextButton();
        stage.Host.RunSeconds(0.6f);
        Assert.Equal(start + first.moveAmount, first.thisRectT.AnchoredPosition.Y, 1f);
        Assert.Equal(1f, first.canvasGroup!.Alpha);

        manager.NextButton();
        stage.Host.RunSeconds(0.2f);
        Assert.InRange(first.canvasGroup.Alpha, 0.05f, 0.95f);
        // The 0.2 s already run is added back, so the whole fade is measured from the press: 0.38
        // to 0.45 s.
        Assert.InRange(stage.SecondsUntil(() => !first.SceneObject.ActiveSelf) + 0.2f, 0.38f, 0.45f);
        // Hiding also puts the bubble back at its starting height, which undoes both rises.
        Assert.Equal(start, first.thisRectT.AnchoredPosition.Y);
        Assert.Equal(2, stage.Shown.Count());
    }
}
