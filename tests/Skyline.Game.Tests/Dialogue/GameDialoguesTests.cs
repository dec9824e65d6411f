/*
 * Holds the written story to two rules: the stage numbers run in order through the worlds, and
 * each line names its speaker and fits its bubble. The numbering is checked on the world data
 * alone, while the fit is measured with the text box and font size of a dialogue panel built for
 * the test.
 */
using Skyline.Engine.UI;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Dialogue;

public sealed class GameDialoguesTests
{
    private static readonly UiFont Font = UiFont.Load(FontLocator.Find(UiFont.DefaultFileName) ?? throw new FileNotFoundException(UiFont.DefaultFileName));

    [Fact]
    public void EveryWorldTellsItsPartOfTheStoryInStagesNumberedInOrder()
    {
        var episodes = GameWorlds.All.SelectMany(w => new[] { w.bossChatMeeting, w.bossChatStartBossBattle, w.bossChatEndBossBattle }).ToList();
        Assert.All(episodes, Assert.NotNull);
        // The meeting is a stage of its own; the talk before a boss fight and the talk after it carry the fight's one number.
        var stages = Enumerable.Range(0, GameWorlds.All.Count).SelectMany(w => new[] { 2 * w + 1, 2 * w + 2, 2 * w + 2 });
        // The first world must give 1, 2, 2 and the second 3, 4, 4, so a world put in or moved
        // shifts the numbers of those after it.
        Assert.Equal(stages, episodes.Select(e => e!.episodeNumber));
    }

    [Fact]
    public void EveryLineNamesItsSpeakerAndFitsItsBubbleInTwoLines()
    {
        using var stage = new DialogueStage();
        var text = stage.Manager.heroSpeechBubble[0].speechBubbletext!;
        var box = text.RectTransform.Size;
        // Two forced lines are measured first: the limit of two lines below only means that a text
        // fits if the box is tall enough for two.
        var twoLines = new TextLayout();
        twoLines.Build(Font, "x\nx", text.FontSize, new UiRect(0f, 0f, box.X, box.Y), text.Alignment, wrap: true);
        Assert.True(twoLines.Height <= box.Y, "a bubble cannot even hold two lines");

        foreach (var line in GameDialogues.All.SelectMany(e => e.episodeScript))
        {
            Assert.True(line.StartsWith("H: ", StringComparison.Ordinal) || line.StartsWith("V: ", StringComparison.Ordinal), $"no speaker: {line}");
            // The line is laid out without its speaker prefix, as the bubble shows it; with the
            // prefix, some lines could wrap sooner than they do in play.
            var layout = new TextLayout();
            layout.Build(Font, DialougeSystemManager.TrimDialouge(line), text.FontSize, new UiRect(0f, 0f, box.X, box.Y), text.Alignment, wrap: true);
            Assert.True(layout.LineCount <= 2, $"takes {layout.LineCount} lines in its bubble: {line}");
        }
    }
}
