using System.Globalization;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;

namespace Skyline.Game.Economy;

/// <summary>A coin counter that only shows the saved balance, refreshed each time it is shown, for screens without a wallet.</summary>
public sealed class PlayerWalletDisplay : Component
{
    public Text? displayText;
    public int coins;

    protected override void OnEnable()
    {
        coins = SavingLoadingManager.SavingData.coins;
        if (displayText is not null) displayText.Content = coins.ToString(CultureInfo.InvariantCulture);
    }
}
