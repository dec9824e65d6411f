/*
 * Runs the rating prompt from opening to closing. Start plays the pop-up sound, shows the panel
 * and starts the marker's pulse. RateUsStar hands its button to StarPressed, which takes the
 * rating from the button's place in starButtons, so that list must run from the lowest star to the
 * highest. Either outcome ends in LatterButton, which hides the panel.
 */
using System.Collections;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Platform;
using Skyline.Engine.UI;
using Skyline.Game.UI;

namespace Skyline.Game.Services;

/// <summary>
/// The five-star prompt: stars up to the pressed one light up; five stars close the prompt and open the store
/// page, fewer thank the player and close it. It asks again whenever its panel starts.
/// </summary>
public sealed class RateUs : Component
{
    public const float FiveStarDelay = 0.2f;
    public const float CloseDelay = 1.5f;
    public const string ThanksText = "THANKS!";

    public SceneObject? rateUsGOAndriodPanel;
    public List<Button> starButtons = new();
    public SceneObject? startParent;
    public SceneObject? speechBubbleGO;
    public SceneObject? laterButtonGO;
    public Sprite? selectedStar;
    public Sprite? unSelectedStar;
    public Colour white = new(255, 255, 255, 255);
    public Colour grey = new(0, 0, 0, 103);
    public string storePageURL = string.Empty;

    private static readonly WaitForSeconds BubbleDelay = new(0.2f);

    protected override void Start() => InitialiseRateUs();

    public void InitialiseRateUs() => InitialiseAndriod();

    public void InitialiseAndriod()
    {
        AudioLibraryUI.Instance?.PlaySound("MenuPopUp");
        rateUsGOAndriodPanel?.SetActive(true);
        startParent?.GetComponent<MarkerPulseAnimation>()?.StartPulse();
    }

    public void StarPressed(Button button)
    {
        var k = starButtons.IndexOf(button);
        // A button missing from the list gives -1 and is ignored.
        if (k < 0) return;
        for (var i = 0; i < starButtons.Count; i++)
        {
            if (starButtons[i].TargetGraphic is not Image star) continue;
            // With five stars and the third pressed, k is 2: indexes 0 to 2 light up, 3 and 4 go
            // grey.
            star.Colour = i <= k ? white : grey;
            star.Sprite = i <= k ? selectedStar : unSelectedStar;
        }
        // The top rating is the last index, whatever the list's length.
        if (k == starButtons.Count - 1)
        {
            StartRoutine(After(FiveStarDelay, IsFiveStars));
            return;
        }
        // Both routines run side by side: the thanks appear after 0.2 seconds and the panel closes
        // 1.5 seconds after the press.
        StartRoutine(ThankPlayer());
        StartRoutine(After(CloseDelay, LatterButton));
    }

    public IEnumerator ThankPlayer()
    {
        // Hidden first, so that the bubble visibly pops up again with its new text.
        speechBubbleGO?.SetActive(false);
        yield return BubbleDelay;
        AudioLibraryUI.Instance?.PlaySound("MenuPopUp");
        if (speechBubbleGO is not null)
        {
            speechBubbleGO.SetActive(true);
            if (speechBubbleGO.GetComponentInChildren<Text>() is { } text) text.Content = ThanksText;
        }
        DisableStars();
    }

    public void Thanks() => StartRoutine(ThankPlayer());

    public void DisableStars()
    {
        foreach (var star in starButtons) star.Interactable = false;
    }

    /// <summary>
    /// Closes the prompt before opening the link; without a link service it only closes.
    /// </summary>
    public void IsFiveStars()
    {
        LatterButton();
        PlatformServices.Current.Links?.Open(storePageURL);
    }

    public void LatterButton()
    {
        AudioLibraryUI.Instance?.PlaySound("ButtonClick");
        rateUsGOAndriodPanel?.SetActive(false);
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
