using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Economy;

namespace Skyline.Game.Content.Screens;

/// <summary>The no-video toast: a dark rounded card low on the screen with an outlined line and a hint under it.
/// Its canvas is above every screen's and lets presses through.</summary>
public static class NoAdsToastBuilder
{
    public const int SortingOrder = 100;
    public const string Title = "NO VIDEO RIGHT NOW";
    public const string Hint = "Try again in a moment";

    public static NoAdsTextPrompt Create()
    {
        var canvas = UiKit.Canvas(nameof(NoAdsTextPrompt), SortingOrder);
        var card = UiKit.Image(canvas, "Toast", new Colour(16, 12, 34, 230), cornerRadius: 60f);
        card.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(860f, 220f));
        card.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        card.RectTransform.AnchoredPosition = new Vector2(0f, 630f);
        var group = card.SceneObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        var stripe = UiKit.Image(card.SceneObject, "Accent", UiKit.ButtonOrange, cornerRadius: 10f);
        stripe.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 12f), new Vector2(0f, -20f));
        var icon = UiKit.Image(card.SceneObject, "Icon", Colour.White, NoVideoIcon.Sprite);
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(130f, 130f), new Vector2(50f, -6f));
        var title = UiKit.Text(card.SceneObject, "Title", Title, 58f, Colour.White, 7f);
        title.WordWrap = false;
        title.BestFit = true;
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(640f, 90f), new Vector2(80f, 22f));
        var hint = UiKit.Text(card.SceneObject, "Hint", Hint, 44f, UiKit.Gold, 5f);
        // Other answers than the no-video one have longer hints: they shrink to stay on the card.
        hint.WordWrap = false;
        hint.BestFit = true;
        hint.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(640f, 70f), new Vector2(80f, -54f));
        return canvas.AddComponent<NoAdsTextPrompt>(p =>
        {
            p.toast = card.SceneObject;
            p.canvasGroup = group;
            p.titleText = title;
            p.hintText = hint;
            p.iconImage = icon;
            p.noVideoTitle = Title;
            p.noVideoHint = Hint;
            p.noVideoIcon = NoVideoIcon.Sprite;
            p.doneIcon = RewardArt.Tick;
        });
    }
}
