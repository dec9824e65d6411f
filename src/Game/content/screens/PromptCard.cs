using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>A pop-up over a screen: a dimmed backdrop that takes every press, and a rounded card on it that pops in.</summary>
public static class PromptCard
{
    public const int SortingOrder = 500;

    public static (SceneObject Canvas, Image Backdrop, Image Card) Build(string name, string backdropName, Vector2 size)
    {
        var canvas = UiKit.Canvas(name, SortingOrder);
        var dim = UiKit.Image(canvas, backdropName, new Colour(8, 6, 20, 170));
        dim.RaycastTarget = true;
        dim.RectTransform.Stretch();
        var card = UiKit.Image(dim.SceneObject, "Card", new Colour(46, 34, 92), cornerRadius: 60f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), size, new Vector2(0f, 60f));
        card.SceneObject.AddComponent<ScalePopUp>();
        return (canvas, dim, card);
    }
}
