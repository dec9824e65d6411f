/*
 * Builds the rating prompt on a PromptCard and returns its RateUs, with the prompt hidden. RateUs
 * is added to the canvas before the stars exist, because each star takes its first colour from it
 * and its handler points back to it; the stars, bubble and later button are then registered on it
 * one by one. Only the dimmed backdrop is switched off at the end, so the canvas and RateUs stay
 * active and can show the panel again.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>The rating prompt: a dimmed screen, a panel with a question, five stars, a thanks bubble and a later button.</summary>
public static class RatingPromptBuilder
{
    /// <summary>
    /// Sets both the row's width and the number of buttons made, so the two stay in step.
    /// </summary>
    public const int StarCount = 5;
    private const float StarSize = 150f;

    public static RateUs Build()
    {
        var (canvas, dim, card) = PromptCard.Build("Rating prompt", new Vector2(940f, 900f));
        var question = UiKit.Text(card.SceneObject, "Question", "ENJOYING SKYLINE SWING?", 62f, Colour.White, 7f);
        question.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(860f, 120f), new Vector2(0f, -80f));
        var ask = UiKit.Text(card.SceneObject, "Ask", "TAP A STAR TO RATE US", 50f, UiKit.Gold, 5f);
        ask.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(860f, 80f), new Vector2(0f, -200f));

        var row = card.SceneObject.AddChild("Stars").AddComponent<RectTransform>();
        // Five stars of 150 and four gaps of 24 give 846 units, which fits the 940-wide card. The
        // gap of 24 is repeated where the stars are placed, so change both together.
        row.Place(new Vector2(0.5f, 0.5f), new Vector2(StarSize * StarCount + 24f * (StarCount - 1), StarSize), new Vector2(0f, 20f));
        var rate = canvas.AddComponent<RateUs>(r =>
        {
            r.rateUsGOAndriodPanel = dim.SceneObject;
            r.startParent = row.SceneObject;
            r.selectedStar = ServiceIcons.StarLit;
            // White and grey are only the field names: they hold the tints for picked and empty
            // stars.
            r.unSelectedStar = ServiceIcons.StarDim;
            // Picked stars shine gold, and empty ones keep a light outline that reads on the dark card.
            r.white = UiKit.Gold;
            r.grey = new Colour(255, 255, 255, 200);
            // Copied once during the build, so a later change to the platform's links does not
            // reach this prompt.
            r.storePageURL = Platform.Settings.Links.StorePage;
        });
        row.SceneObject.AddComponent<MarkerPulseAnimation>(m =>
        {
            m.scale1 = 0.97f;
            m.scale2 = 1.05f;
        });
        for (var i = 0; i < StarCount; i++)
        {
            var star = UiKit.Image(row.SceneObject, $"Star {i + 1}", rate.grey, ServiceIcons.StarDim);
            star.RaycastTarget = true;
            // Each star starts 174 units after the one before, from 0 to 696 for the fifth, whose
            // right edge then meets the row's end at 846.
            star.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(StarSize, StarSize), new Vector2(i * (StarSize + 24f), 0f));
            // Stars locked after a rating keep the colours they were given, not the greyed look of a disabled button.
            var button = star.SceneObject.AddComponent<Button>(b =>
            {
                b.TargetGraphic = star;
                b.DisabledColour = Colour.White;
            });
            var handler = star.SceneObject.AddComponent<RateUsStar>(s => s.rateUs = rate);
            button.OnClick += handler.StarPressed;
            // Added from left to right, so index 0 is the button of Star 1. RateUs must already
            // hold a list here.
            rate.starButtons.Add(button);
        }

        var bubble = UiKit.Image(card.SceneObject, "Speech bubble", Colour.White, cornerRadius: 40f);
        bubble.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(520f, 120f), new Vector2(0f, 250f));
        // Left empty for RateUs, which is handed only the bubble object and not this text.
        UiKit.Text(bubble.SceneObject, "Text", string.Empty, 64f, UiKit.Ink, 0f).RectTransform.Stretch();
        bubble.SceneObject.SetActive(false);
        rate.speechBubbleGO = bubble.SceneObject;

        var later = UiKit.Button(card.SceneObject, "Later", "LATER", new Vector2(0.5f, 0f), new Vector2(420f, 130f), new Vector2(0f, 80f), new Colour(90, 80, 130));
        later.OnClick += rate.LatterButton;
        rate.laterButtonGO = later.SceneObject;
        dim.SceneObject.SetActive(false);
        return rate;
    }

    /// <summary>
    /// Inside this class the name means this property and not the engine's Platform namespace. It
    /// looks up the current services on each read.
    /// </summary>
    private static PlatformServices Platform => PlatformServices.Current;
}
