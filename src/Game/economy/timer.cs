using System.Globalization;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Economy;

// The cooldown button keeps the name its preference entry and screens know it by.
#pragma warning disable CS8981

/// <summary>
/// A button that can be pressed once per cooldown: pressed, it locks and counts the time left down on its label
/// ("0h01m 00s"), then unlocks and says "Ready!". The moment of the last press is kept in the preferences, so
/// the cooldown runs on while the game is closed.
/// No shipped screen carries it; a button with a cooldown, such as a free reward once a while, would.
/// </summary>
public sealed class timer : Component
{
    public const string PreferenceKey = "LastTimeClicked";
    public const string ReadyText = "Ready!";

    public Text? Time;

    /// <summary>The cooldown in milliseconds.</summary>
    public float msToWait;

    public Button? ClickButton;

    /// <summary>When the button was last pressed, in ticks of the clock (100 ns each).</summary>
    public ulong lastTimeClicked;

    protected override void Start()
    {
        lastTimeClicked = ulong.TryParse(Runtime.Storage.Preferences.GetString(PreferenceKey), NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) ? ticks : 0UL;
        // A press stamped after now means the clock was put back: the cooldown runs again from now rather than
        // opening at once (a second press for one cooldown) or waiting for the clock to catch up.
        if (lastTimeClicked > NowTicks()) Click();
        if (!Ready() && ClickButton is not null) ClickButton.Interactable = false;
    }

    protected override void Update()
    {
        if (ClickButton is null || ClickButton.Interactable) return;
        if (Ready())
        {
            ClickButton.Interactable = true;
            if (Time is not null) Time.Content = ReadyText;
        }
        else if (Time is not null) Time.Content = RemainingText();
    }

    public void Click()
    {
        lastTimeClicked = NowTicks();
        Runtime.Storage.Preferences.SetString(PreferenceKey, lastTimeClicked.ToString(CultureInfo.InvariantCulture));
        if (ClickButton is not null) ClickButton.Interactable = false;
    }

    public bool Ready() => RemainingSeconds() < 0f;

    public void CheckTime() => Log(RemainingText());

    /// <summary>Seconds of cooldown left; negative once it is over. A clock put back while the game runs counts as no
    /// time gone by.</summary>
    private float RemainingSeconds()
    {
        var now = Math.Max(NowTicks(), lastTimeClicked);
        var elapsedMs = (now - lastTimeClicked) / 10000UL;
        return (float)((msToWait - (double)elapsedMs) / 1000.0);
    }

    /// <summary>"1h05m 09s": whole hours, then minutes and seconds with two digits each.</summary>
    private string RemainingText()
    {
        var whole = Math.Max(0, (int)RemainingSeconds());
        return (whole / 3600).ToString(CultureInfo.InvariantCulture) + "h" + (whole % 3600 / 60).ToString("00", CultureInfo.InvariantCulture) + "m "
            + (whole % 60).ToString("00", CultureInfo.InvariantCulture) + "s";
    }

    private static ulong NowTicks() => (ulong)Runtime.Clock.Now.Ticks;
}
