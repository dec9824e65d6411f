namespace Skyline.Game.Core;

/// <summary>
/// The whole player state, written as one JSON file. Fields are public and mutable because every owning class
/// copies its slice in and out by name; their order is the order of the keys in the file, so new fields go at
/// the end, after the first version's last field, where a save written before them may lack them.
/// </summary>
[FirstVersionFields(nameof(showPowerUpsInventory))]
public sealed class SavingModel
{
    // Debug values of the save test component.
    public float testData1 = 3.0f;
    public float testData2 = 4.0f;
    public float testData3 = 6.0f;

    // Progress through the worlds and levels.
    public int currentWorldLevel;
    public int worldIndex;
    public int levelTextNumber = 1;
    public int levelIndex = 1;
    public string? levelName;
    public string? currentWorldName;

    // Chest room visit, level advancement and the level's event.
    public bool hasVisitedChestRoom;
    public bool canIterateLevel;
    public string? levelEvent;

    // Inventory: selections, unlocked and locked items, skin rewards.
    public string? currentSkinData;
    public string? currentPowerUpData;
    public List<string> skinsUnlocked = new();
    public List<string> skinsLocked = new();
    public List<string> powerUpUnlocked = new();
    public List<string> powerUpLocked = new();
    public List<string> skinRewards = new();
    public bool inventoryInitialised;
    public string? currentSkin;
    public string? currentPowerUp;
    public string? currentSkinReward;
    public int skinRewardIndex;
    public string? currentRewardSkin;

    // Wave generation, daily rewards and sound.
    public int lastMotherShip;
    public int rewardIndex;
    public bool showDailyRewards;
    public string? previousDateTime;
    public bool sfx = true;

    // Wallet, keys and chests.
    public int coins;
    public bool giveRewardsOnStart;
    public int rewardsAmount;
    public int keyCount;
    public bool chestRoomUnlocked;
    public int chestFillPercentage;
    public int chestSlotsFilled;

    // Haptics, the combat drone and double rewards.
    public bool hapticFeedBack = true;
    public bool combatDroneUnlocked;
    public int combatDroneLevelsUsed;
    public bool hasTriedCombatDrone;
    public int doubleRewardsElapsedTime;
    public string? doubleRewardsPreviousDateTime;
    public bool doubleRewards;

    // Stat upgrade buttons.
    public int crtUiButtonPricing = 12;
    public int crtUiButtonLevel = 1;
    public int crtUiButtonBarLevel = 1;
    public float crtUiButtonPriceMultiplier = 0.2f;
    public int atkUiButtonPricing = 12;
    public int atkUiButtonLevel = 1;
    public int atkUiButtonBarLevel = 1;
    public float atkUiButtonPriceMultiplier = 0.2f;
    public int hpUiButtonPricing = 12;
    public int hpUiButtonlevel = 1;
    public int hpUiButtonBarLevel = 1;
    public float hpUiButtonPriceMultiplier = 0.2f;

    // The hero's stats.
    public int playerLevel = 1;
    public int playerCurrentHP = 72;
    public int playerCurrentATK = 18;
    public int playerCurrentCRT = 27;
    public int playerCombatDroneATK = 3;
    public int playerCurrentSPD = 100;
    public int playerThrowDamage = 50;

    // Enemy hit points and damage.
    public int basicEnemyHP = 15;
    public int rocketEnemyHP = 15;
    public int turretEnemyHP = 20;
    public int babyDroneHP = 15;
    public int rocketDroneHP = 35;
    public int motherShipDroneHP = 40;
    public int toughDroneHP = 65;
    public int helicopterDroneHP = 20;
    public int waspDroneHP = 20;
    public int owlDroneHP = 20;
    public int laserDroneHP = 20;
    public int bulletDamageEnemy = 10;
    public int rocketDamageEnemy = 18;
    public int bulletDamageDrone = 15;
    public int rocketDamageDrone = 20;
    public int rocketDamageWaspDrone = 20;
    public int obsticleDamage = 10;
    public int bossHP = 70;
    public int bossATK = 15;
    public int drRobotoHP = 45;
    public int drRobotoATK = 15;

    // Scene flow and what the meta screens show.
    public int lastSceneIndex;
    public bool newSkinAvailable;
    public bool canAccessChestRoom;

    // Advert counters of the power-ups.
    public int adsCounterFirePowerUp = 2;
    public int adsCounterIcePowerUp = 2;
    public int adsCounterConfettiPowerUp = 2;
    public int adsCounterLightningPowerUp = 2;
    public int adsCounterLeafPowerUp = 2;
    public int adsCounterDigitalPowerUp = 2;
    public int adsCounterNormalPowerUp;

    // Inventory tabs shown.
    public bool showRareInventory;
    public bool showEpicInventory;
    public bool showPowerUpsInventory;

    // Fields added since the first version of the game. A save from before a field was added lacks it and reads
    // its default; every field above is in every save the game has written.

    // What the chest being opened was paid with; spent only when its prize is granted, so a restart loses nothing.
    public int chestOpeningSource;
}
