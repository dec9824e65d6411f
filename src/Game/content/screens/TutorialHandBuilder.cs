/*
 * Builds a canvas with a press ring and a hand over it, and gives both to a TutorialHand component
 * along with the wall point passed in.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Core;

namespace Skyline.Game.Content.Screens;

/// <summary>The first level's pointing hand, on a canvas of its own above the in-play overlay and the markers.</summary>
public static class TutorialHandBuilder
{
    /// <summary>
    /// Below the tutorial pop-up's 30, so the pop-up covers the hand.
    /// </summary>
    public const int SortingOrder = 25;
    public static readonly Vector2 HandSize = new(150f, 150f);
    public static readonly Vector2 RingSize = new(120f, 120f);

    public static TutorialHand Build(SceneObject wallPoint)
    {
        var canvasObject = UiKit.Canvas("TutorialHand", SortingOrder);
        var ring = UiKit.Image(canvasObject, "Press ring", new Colour(255, 212, 64, 230), HandArt.PressRing);
        ring.RectTransform.SizeDelta = RingSize;
        ring.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var hand = UiKit.Image(canvasObject, "Hand", Colour.White, HandArt.Hand);
        hand.RectTransform.SizeDelta = HandSize;
        // Pivoting on the fingertip and not the centre means that a position given to the hand is
        // where its finger points, matching the ring's centre.
        hand.RectTransform.Pivot = HandArt.Fingertip;
        return canvasObject.AddComponent<TutorialHand>(t =>
        {
            t.canvas = canvasObject.GetComponent<Canvas>();
            t.hand = hand.RectTransform;
            t.handImage = hand;
            t.ring = ring;
            t.wallPoint = wallPoint;
        });
    }
}
