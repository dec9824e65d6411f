using System.Globalization;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.UI;

namespace Skyline.Game.Economy;

/// <summary>One chest of the chest room: a key opens it, it bursts open and shows its coins or the skin inside.</summary>
public sealed class ChestButton : Component
{
    public const string OpenTrigger = "OpenChest";
    public const string OpenSound = "PositiveButtonClick";

    public ChestOpenAnimation? chestAnimator;

    /// <summary>The coin amount and its holder, hidden until the chest is open.</summary>
    public Text? text;
    public SceneObject? textGO;

    /// <summary>The chest picture; a coin chest shows the room's coin picture in its place once open.</summary>
    public Image? image;

    /// <summary>The skin picture, hidden until the chest is open.</summary>
    public Image? reward;

    public SceneObject? shine;
    public int rewardAmount;
    public bool isCash;
    public bool buttonPressed;

    protected override void Awake()
    {
        if (chestAnimator is not null) chestAnimator.reveal = SwapChestSprite;
    }

    protected override void Start() => textGO?.SetActive(false);

    public void OpenChest()
    {
        if (ChestRoomManager.Instance is not { SetUp: true, keysLeft: > 0 } room || buttonPressed) return;
        AudioLibraryGame.Instance?.PlaySound(OpenSound);
        chestAnimator?.SetTrigger(OpenTrigger);
        room.PayChest(this);
        buttonPressed = true;
        room.KeyUsed();
    }

    /// <summary>Shows what the chest held; the opening animation calls it as the lid flies up.</summary>
    public void SwapChestSprite()
    {
        shine?.SetActive(true);
        var room = ChestRoomManager.Instance;
        if (!isCash)
        {
            image?.SceneObject.SetActive(false);
            reward?.SceneObject.SetActive(true);
            room?.ClaimSkin();
            return;
        }
        textGO?.SetActive(true);
        if (text is not null) text.Content = "+ " + rewardAmount.ToString(CultureInfo.InvariantCulture);
        if (image is not null && room?.cashIcon is { } coins) image.Sprite = coins;
        room?.ShowCoinsWon();
    }

    /// <summary>A coin chest; the amount is doubled while double rewards run.</summary>
    public void SetChestRewardCash(int amount)
    {
        rewardAmount = DoubleRewardManager.Instance is { doubleRewards: true } ? amount * 2 : amount;
        isCash = true;
    }

    public void SetRewardItem(Sprite picture)
    {
        if (reward is not null) reward.Sprite = picture;
        isCash = false;
    }
}
