using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Services;

/// <summary>One star of the rating prompt: its press goes to the prompt with the star's own button.</summary>
public sealed class RateUsStar : Component
{
    public RateUs? rateUs;

    public void StarPressed()
    {
        if (rateUs is not null && GetComponent<Button>() is { } button) rateUs.StarPressed(button);
    }
}
