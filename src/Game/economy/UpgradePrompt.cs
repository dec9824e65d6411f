/*
 * Runs the hint as two timed steps driven by one button. Start shows the first quote and brings
 * the button in after a delay; the first PromptButton call sets read and starts SecondPrompt,
 * which swaps in the second quote, and a later call finds read set and hides the prompt. The
 * object references are optional, and a missing one is skipped.
 */
using System.Collections;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Economy;

/// <summary>A two-step speech-bubble hint over the upgrade buttons that tells the player to spend coins on stats.</summary>
public sealed class UpgradePrompt : Component
{
    public const float FirstButtonDelay = 1.2f;
    public const float SecondBubbleDelay = 0.3f;
    public const float SecondButtonDelay = 2f;

    public Text? speechBubbleText;
    public Text? buttonText;
    public SceneObject? promptGameObject;
    public SceneObject? speechBubbleGameObject;
    public SceneObject? buttonGameObject;
    public string firstQuote = "The enemies are getting harder!";
    public string secondQuote = "Don't forget to UPGRADE your STATS!";
    public string button1Quote = "Ok";
    public string button2Quote = "GOT IT";
    public bool textPromptShown;
    public bool read;

    private readonly WaitForSeconds firstButtonWait = new(FirstButtonDelay);
    private readonly WaitForSeconds secondBubbleWait = new(SecondBubbleDelay);
    private readonly WaitForSeconds secondButtonWait = new(SecondButtonDelay);

    protected override void Start()
    {
        if (textPromptShown)
        {
            SceneObject.SetActive(false);
            return;
        }
        // Hidden until the routine below ends its wait, so the first quote is up for 1.2 seconds
        // before the button appears.
        buttonGameObject?.SetActive(false);
        SetTexts(firstQuote, button1Quote);
        textPromptShown = true;
        StartRoutine(ShowAfter(buttonGameObject, firstButtonWait));
    }

    public void PromptButton()
    {
        if (read)
        {
            promptGameObject?.SetActive(false);
            return;
        }
        read = true;
        StartRoutine(SecondPrompt());
    }

    private IEnumerator SecondPrompt()
    {
        // With read already set, another press would close the prompt, so the button goes away
        // until the second quote has had its time.
        buttonGameObject?.SetActive(false);
        speechBubbleGameObject?.SetActive(false);
        SetTexts(secondQuote, button2Quote);
        yield return secondBubbleWait;
        speechBubbleGameObject?.SetActive(true);
        // Counted from the bubble's return, so the button comes back 0.3 + 2 = 2.3 seconds after
        // the press.
        yield return secondButtonWait;
        buttonGameObject?.SetActive(true);
    }

    private static IEnumerator ShowAfter(SceneObject? shown, WaitForSeconds wait)
    {
        yield return wait;
        shown?.SetActive(true);
    }

    private void SetTexts(string bubble, string button)
    {
        if (speechBubbleText is not null) speechBubbleText.Content = bubble;
        if (buttonText is not null) buttonText.Content = button;
    }
}
