/*
 * Builds a result, offer or dialogue screen in a headless host, switches on the parts to be
 * measured and runs two frames before reading any rectangle. Box gives an object's whole rectangle
 * and Ink the part its letters fill, and AssertApart compares such rectangles pair by pair.
 * Lookups start beneath a given object, so the same name elsewhere on the screen is not picked up.
 */
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Screens;

namespace Skyline.Game.Tests.UI;

/// <summary>The parts of the result screens, the skin card and the offers stand where each is read whole: words by
/// where their letters fall, pictures by their rectangles.</summary>
public sealed class ResultLayoutTests
{
    [Fact]
    public void TheWinPanelsCoinEarningsSilhouetteAndPercentageEachHaveRoomOfTheirOwn()
    {
        using var host = Host();
        var (win, _) = ResultScreensBuilder.Build();
        win.SceneObject.SetActive(true);
        var panel = win.normalRewardScreen!;
        // The sample words go in before the frames run, because Ink depends on the width of the
        // text as laid out.
        Text("Earnings", panel).Content = "+150";
        Text("Percentage", panel).Content = "100%";
        host.RunFrames(2);

        AssertApart(Box("Coin", panel), Ink("Earnings", panel), Box("Silhouette", panel), Ink("Percentage", panel));
    }

    [Fact]
    public void TheSkinCardShowsItsCoinBesideItsWorthNotUnderIt()
    {
        using var host = Host();
        var (win, _) = ResultScreensBuilder.Build();
        win.SceneObject.SetActive(true);
        var card = win.skinRewardCanvas!;
        // Find also sees inactive objects, so these can be looked up while they are still switched
        // off.
        foreach (var hidden in new[] { "Offer", "Offer details" }) Find(hidden, card).SetActive(true);
        var worth = Find("Worth", card);
        Text("Text", worth).Content = "2500";
        host.RunFrames(2);

        // Both names are sought inside Worth, so another coin or text on the card cannot be
        // measured by mistake.
        AssertApart(Box("Coin", worth), Ink("Text", worth));
    }

    [Fact]
    public void TheVideoButtonsStartTheirWordsTheSameWayAfterTheirBadge()
    {
        using var host = Host();
        var (_, lose) = ResultScreensBuilder.Build();
        lose.looseScreen!.SetActive(true);
        host.RunFrames(2);

        // Measured from the badge's right edge to the first letter, not to the label's box: a
        // badge ending at 100 and letters starting at 112 give 12.
        float Gap(SceneObject button) => Ink("Label", button).X - Box("Video", button).XMax;
        var revive = Gap(lose.reviveButton!);
        var skip = Gap(lose.skipButton!);
        Assert.True(MathF.Abs(revive - skip) < 1f, $"REVIVE starts {revive:0.#} px after its badge, SKIP LEVEL {skip:0.#} px");
    }

    [Fact]
    public void TheGaugesFactorsAreDrawnOverItsPointer()
    {
        using var host = Host();
        var (win, _) = ResultScreensBuilder.Build();
        win.SceneObject.SetActive(true);
        host.RunFrames(2);

        var drawn = new List<DrawnGraphic>();
        UiSystem.Current!.CollectDrawn(drawn);
        // Graphics are collected in the order they are drawn, so a lower index lies underneath a
        // higher one.
        var order = drawn.Select(d => d.Graphic.SceneObject.Name).ToList();
        Assert.True(order.IndexOf("Pointer") < order.IndexOf("x10"), "the pointer should pass under the x10 label, not over it");
    }

    [Fact]
    public void TheCombatDroneOffersPitchStandsOnOneLine()
    {
        using var host = Host();
        var popUp = CombatDroneScreensBuilder.PopUp();
        popUp.dronePopUpPanel!.SetActive(true);
        host.RunFrames(2);

        Assert.Equal(1, Text("Pitch", popUp.SceneObject).Layout.LineCount);
    }

    [Fact]
    public void TheDialoguePageStandsClearOfTheCoinCounterDrawnAboveIt()
    {
        using var host = Host();
        // The coin counter belongs to the wallet's screen, so that is built beside the dialogue to
        // have both on show.
        WalletScreen.Build();
        var dialogue = DialoguePanelBuilder.Build();
        dialogue.SceneObject.Transform.Find("Dialogue canvas")!.Find("Dialogue panel")!.SceneObject.SetActive(true);
        host.RunFrames(2);

        ScreenBoxes.AssertApart("Page", "Coin counter", "Coin");
    }

    /// <summary>A headless game with the UI and its shipped font, so words are measured as the window draws them.</summary>
    private static HeadlessHost Host()
    {
        // The caller owns the host and must dispose it, which each test does with a using
        // declaration.
        var host = new HeadlessHost(new SceneCatalogue());
        UiSystem.Install(host.Runtime);
        return host;
    }

    /// <summary>The text of that name that carries words (a video button also holds its plain button's empty label).</summary>
    private static Text Text(string name, SceneObject under)
    {
        var texts = new List<Text>();
        under.GetComponentsInChildren(texts, includeInactive: true);
        // False sorts before true, so texts with content come ahead of empty ones: of two called
        // "Label" holding "" and "REVIVE", the second is returned. The sort is stable, so ties
        // keep the order they were found in. First throws when no text has the name.
        return texts.Where(t => t.SceneObject.Name == name).OrderBy(t => t.Content.Length == 0).First();
    }

    private static UiRect Box(string name, SceneObject under) => Find(name, under).GetComponent<RectTransform>()!.ScreenRect;

    private static UiRect Ink(string name, SceneObject under)
    {
        var text = Text(name, under);
        return ScreenAudit.Ink(text, text.RectTransform.ScreenRect);
    }

    private static SceneObject Find(string name, SceneObject under)
    {
        // Searching by RectTransform limits the result to UI elements, inactive ones included. The
        // first match wins, and a missing name throws rather than returning null.
        var found = new List<RectTransform>();
        under.GetComponentsInChildren(found, includeInactive: true);
        return found.First(r => r.SceneObject.Name == name).SceneObject;
    }

    private static void AssertApart(params UiRect[] rects)
    {
        for (var i = 0; i < rects.Length; i++)
            for (var j = i + 1; j < rects.Length; j++)
            {
                // Rectangles collide only when their intersection has both width and height, so a
                // shared edge passes, as does overlap along one axis alone. Three rectangles are
                // compared as 0-1, 0-2 and 1-2.
                var overlap = rects[i].Intersect(rects[j]);
                Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"{rects[i]} and {rects[j]} overlap");
            }
    }
}
