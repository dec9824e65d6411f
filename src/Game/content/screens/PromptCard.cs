using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>A pop-up over a screen: a dimmed backdrop that takes every press, and a rounded card on it that pops in.</summary>
public static class PromptCard
{
    public const int SortingOrder = 500;

    public static (SceneObject Canvas, Image Backdrop, Image Card) Build(string name, Vector2 size)
    {
        var canvas = UiKit.Canvas(name, SortingOrder);
        var dim = UiKit.Dim(canvas, 170);
        var card = UiKit.Panel(dim.SceneObject, "Card", new Vector2(0.5f, 0.5f), size, new Vector2(0f, 60f));
        card.Transform.Parent!.SceneObject.AddComponent<ScalePopUp>();
        return (canvas, dim, card);
    }
}
