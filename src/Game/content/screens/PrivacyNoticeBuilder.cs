/*
 * Puts the privacy pop-up together in one call. Build takes an empty card from PromptCard, hangs
 * the icon, title and text from its top edge and stands the two buttons on its bottom edge. A
 * PrivacyPolicy component on the canvas answers both buttons and is what the caller gets back. The
 * backdrop is left switched on, unlike the rating prompt's.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Services;

namespace Skyline.Game.Content.Screens;

/// <summary>The privacy notice: what the game keeps and why, a link to the full policy and a button to carry on.</summary>
public static class PrivacyNoticeBuilder
{
    public const string Body =
        "Your progress stays on this device. Adverts and a count of how levels are played keep the game free. The privacy policy says what is collected and how to opt out.";

    public static PrivacyPolicy Build()
    {
        var (canvas, dim, card) = PromptCard.Build("Privacy notice", new Vector2(940f, 1200f));
        var icon = UiKit.Image(card.SceneObject, "Shield", UiKit.Gold, ServiceIcons.Shield);
        icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(170f, 170f), new Vector2(0f, -50f));
        var title = UiKit.Text(card.SceneObject, "Title", "YOUR PRIVACY", 80f, Colour.White, 7f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(860f, 110f), new Vector2(0f, -230f));
        var body = UiKit.Text(card.SceneObject, "Body", Body, 44f, Colour.White, 0f);
        body.ShadowColour = Colour.Clear;
        body.LineSpacing = 1.15f;
        body.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(820f, 420f), new Vector2(0f, -360f));

        // Added before the buttons, because their click handlers are methods of this very
        // instance. It sits on the canvas but is handed the backdrop, which holds the card and all
        // that is on it.
        var privacy = canvas.AddComponent<PrivacyPolicy>(p => p.privacyPolicyGameObject = dim.SceneObject);
        var link = UiKit.Button(card.SceneObject, "Privacy policy", "PRIVACY POLICY", new Vector2(0.5f, 0f), new Vector2(620f, 130f), new Vector2(0f, 250f), new Colour(70, 90, 160));
        link.OnClick += privacy.GoToPrivacyPolicy;
        var carryOn = UiKit.Button(card.SceneObject, "Continue", "CONTINUE", new Vector2(0.5f, 0f), new Vector2(620f, 150f), new Vector2(0f, 70f), UiKit.ButtonOrange);
        carryOn.OnClick += privacy.Continue;
        return privacy;
    }
}
