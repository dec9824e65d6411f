using System.Collections;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Inventory;

namespace Skyline.Game.Economy;

/// <summary>
/// The opening scene's prize, decided and granted as the scene opens: a locked skin (unlocked and worn at once)
/// while any is left, else coins from the authored amounts, paid as their burst lands. What paid for the chest (a
/// stored chest, an unfinished fill) is spent in the same save as the prize, never before it.
/// </summary>
public sealed class ChestPrizeSelection : Component
{
    public const float CoinPayDelay = 1.7f;

    public Text? rewardAmountText;
    public Image? displayImage;
    public Skin? skin;
    public SceneObject? CashPrize;
    public bool isSkinReward;
    public CoinsLerp? coinsLerp;
    public List<int> rewardAmount = new();

    /// <summary>The prize is decided (the continue button reads it).</summary>
    public bool Decided { get; private set; }

    public int CoinPrize => rewardAmount.Count == 0 ? 0 : rewardAmount[0];

    protected override void Start() => StartRoutine(Decide());

    /// <summary>Waits for the frame's end, so the scene's catalogue has taken up the save's unlock lists.</summary>
    private IEnumerator Decide()
    {
        yield return WaitForEndOfFrame.Instance;
        skin = PrizeDraw.Present(rewardAmount, displayImage, CashPrize, rewardAmountText);
        isSkinReward = skin is not null;
        Decided = true;
        if (isSkinReward)
        {
            SpendWhatPaid();
            InventoryDataBase.Instance?.UnlockSkin(skin!.name);
            PlayerInventory.Instance?.SetCurrentSkin(skin!);
            SavingLoadingManager.Instance?.SaveGame?.Invoke();
            yield break;
        }
        coinsLerp?.DoCoinsLerp();
        yield return new WaitForSeconds(CoinPayDelay);
        SpendWhatPaid();
        CoinPayout.Pay(CoinPrize);
    }

    /// <summary>Takes the stored chest or the fill's progress the open-now button chose, in the record only; the
    /// prize's own save writes it.</summary>
    private static void SpendWhatPaid()
    {
        var record = SavingLoadingManager.SavingData;
        switch ((ChestOpeningSource)record.chestOpeningSource)
        {
            case ChestOpeningSource.StoredChest:
                record.chestSlotsFilled = Math.Max(0, record.chestSlotsFilled - 1);
                break;
            case ChestOpeningSource.UnfinishedFill:
                record.chestFillPercentage = 0;
                break;
        }
        record.chestOpeningSource = (int)ChestOpeningSource.None;
    }
}
