/*
 * Builds the speech bubble, its tail and its button inside one slot, and ties them to an
 * UpgradePrompt component on that slot. Both texts start empty and are handed to the component,
 * which also receives the button's clicks.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Economy;

namespace Skyline.Game.Content.Screens;

/// <summary>The upgrade hint: a white speech bubble pointing down at the upgrade cards, with its small button under it.</summary>
public static class UpgradePromptBuilder
{
    /// <summary>Wide and tall enough to stand over the world's name and stage while it is up.</summary>
    public static readonly Vector2 Size = new(960f, 360f);
    public const string HintName = "Upgrade hint";
    private static readonly Colour Bubble = new(250, 248, 255);

    public static UpgradePrompt Build(SceneObject parent, Vector2 anchor, Vector2 offset)
    {
        var hint = UiKit.Slot(parent, HintName, Size);
        hint.GetComponent<Engine.UI.RectTransform>()!.Place(anchor, Size, offset);
        var bubble = UiKit.Image(hint, "Bubble", Bubble, cornerRadius: 60f);
        bubble.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(Size.X, 250f));
        var tail = UiKit.Image(bubble.SceneObject, "Tail", Bubble, cornerRadius: 6f);
        tail.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(54f, 54f), new Vector2(0f, -24f));
        // An eighth of a turn stands the square on its corner; the upper part merges with the
        // bubble of the same colour, leaving a downward point.
        tail.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var text = UiKit.Text(bubble.SceneObject, "Text", string.Empty, 58f, UiKit.Ink, 0f);
        text.RectTransform.Stretch(30f);
        // UiKit.Text adds a shadow by default, which is cleared here for plain dark text on the
        // pale bubble.
        text.ShadowColour = Colour.Clear;
        var (buttonSlot, button) = ResultButton.Build(hint, "Button", string.Empty, new Vector2(0.5f, 0f), new Vector2(300f, 96f), Vector2.Zero, UiKit.ButtonOrange);
        var prompt = hint.AddComponent<UpgradePrompt>(p =>
        {
            p.speechBubbleText = text;
            // Looked up by the child name "Label"; if that name is missing the field is null and
            // nothing throws here.
            p.buttonText = button.SceneObject.Transform.Find("Label")?.SceneObject.GetComponent<Engine.UI.Text>();
            p.promptGameObject = hint;
            p.speechBubbleGameObject = bubble.SceneObject;
            p.buttonGameObject = buttonSlot;
        });
        button.OnClick += prompt.PromptButton;
        return prompt;
    }
}
