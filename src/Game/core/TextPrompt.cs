using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.UI;

namespace Skyline.Game.Core;

/// <summary>The mission banner: a title in two layers (the second coloured), a task line, the same in English
/// beneath when the title is in Chinese, and a slide in and out.</summary>
public sealed class TextPrompt : Singleton<TextPrompt>
{
    public const int Blue = 0;
    public const int Red = 1;
    public const int Green = 2;

    public static readonly Colour DefaultBlue = new(64, 156, 255);
    public static readonly Colour DefaultRed = new(255, 72, 72);
    public static readonly Colour DefaultGreen = new(76, 217, 100);

    public PromptBannerAnimation? textAnimator;
    public Text? textPromptText1;
    public Text? textPromptText2;
    public Text? textTaskText;
    public Text? textEnglishText;
    public Colour textColorBlue = DefaultBlue;
    public Colour textColorRed = DefaultRed;
    public Colour textColorGreen = DefaultGreen;
    public Image? textPromptImage;

    protected override void Start()
    {
        if (!IsDuplicate) InitialiseTextPrompt();
    }

    public void InitialiseTextPrompt() => textPromptImage?.SceneObject.SetActive(false);

#if DEBUG
    protected override void Update()
    {
        // A shortcut for trying the banner out while building levels.
        if (Input.GetKeyDown(Key.W)) DisplayTextPrompt("Wave 1/1", "Kill the badGuys", Red);
    }
#endif

    public void DisplayTextPrompt(string titleText, string taskText, int textColour, string englishText = "")
    {
        if (textEnglishText is not null) textEnglishText.Content = englishText;
        if (textPromptText1 is not null) textPromptText1.Content = titleText;
        if (textPromptText2 is not null)
        {
            textPromptText2.Content = titleText;
            textPromptText2.Colour = textColour switch
            {
                Blue => textColorBlue,
                Red => textColorRed,
                Green => textColorGreen,
                _ => textPromptText2.Colour,
            };
        }
        if (textTaskText is not null) textTaskText.Content = taskText;
        textAnimator?.SetTrigger(PromptBannerAnimation.DisplayTrigger);
    }
}
