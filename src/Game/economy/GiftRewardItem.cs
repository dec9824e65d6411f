using System.Collections;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Inventory;
using Skyline.Game.Services;

namespace Skyline.Game.Economy;

/// <summary>The gift's prize card: a locked skin while any is left, else coins from the authored amounts.</summary>
public sealed class GiftRewardItem : Singleton<GiftRewardItem>
{
    public const float CoinPayDelay = 1.7f;

    public Text? rewardAmountText;
    public Image? displayImage;
    public Skin? skin;
    public SceneObject? CashPrize;
    public bool isSkinReward;
    public CoinsLerp? coinsLerp;
    public List<int> rewardAmount = new();

    private bool paid;

    /// <summary>The coins a coin prize pays.</summary>
    public int CoinPrize => rewardAmount.Count == 0 ? 0 : rewardAmount[0];

    /// <summary>The prize is decided.</summary>
    public bool Decided { get; private set; }

    protected override void Start()
    {
        if (!IsDuplicate) StartRoutine(Decide());
    }

    /// <summary>Waits for the frame's end, so the scene's catalogue has taken up the save's unlock lists.</summary>
    private IEnumerator Decide()
    {
        yield return WaitForEndOfFrame.Instance;
        skin = PrizeDraw.Present(rewardAmount, displayImage, CashPrize, rewardAmountText);
        isSkinReward = skin is not null;
        Decided = true;
    }

    /// <summary>Pays the prize once. The gift's meter is emptied in the same save as the prize, so a game closed
    /// before the coins land leaves the gift to be opened again rather than lost.</summary>
    public void ClaimReward(ChestReward? gift = null)
    {
        if (paid || !Decided) return;
        paid = true;
        if (isSkinReward && skin is not null)
        {
            AdsManager.Instance?.RV_SkinRecieved(skin.name);
            AdsManager.Instance?.GiftRewardChestSkinClaimed(skin.name);
            gift?.SpendFill();
            InventoryDataBase.Instance?.UnlockSkin(skin.name);
            PlayerInventory.Instance?.SetCurrentSkin(skin);
            gift?.SaveData();
            return;
        }
        StartRoutine(PayCoins(gift));
    }

    private IEnumerator PayCoins(ChestReward? gift)
    {
        coinsLerp?.DoCoinsLerp();
        yield return new WaitForSeconds(CoinPayDelay);
        gift?.SpendFill();
        CoinPayout.Pay(CoinPrize);
    }
}
