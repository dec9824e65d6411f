using Skyline.Game.Core;

namespace Skyline.Game.Economy;

/// <summary>Pays coins through the wallet (its counter rolls up) or, on a screen without one, straight into the save.
/// Either way it is one save with whatever the caller put in the record just before.</summary>
public static class CoinPayout
{
    public static void Pay(int amount)
    {
        if (PlayerWallet.Instance is { } wallet)
        {
            wallet.AddCoins(amount);
            return;
        }
        SavingLoadingManager.SavingData.coins += amount;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
