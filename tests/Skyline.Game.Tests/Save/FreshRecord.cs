/*
 * Holds the JSON that a new save record is expected to produce, and builds variants of it for
 * tests that plant a changed or incomplete save. The text is a literal and not serialiser output,
 * so it checks the record independently: a field added, renamed, moved or given another default
 * there needs the same change here. With and Without parse the text anew on each call, so one
 * variant cannot affect another.
 */
using System.Text.Json.Nodes;

namespace Skyline.Game.Tests.Save;

/// <summary>The exact text of a newly constructed record, written out by hand from the field table.</summary>
internal static class FreshRecord
{
    /// <summary>
    /// Tests compare this text character by character and cut pieces out of it by string
    /// replacement, so key order, the lack of spaces and spellings such as 3.0 all matter.
    /// </summary>
    public const string Text =
        "{\"testData1\":3.0,\"testData2\":4.0,\"testData3\":6.0,\"currentWorldLevel\":0,\"worldIndex\":0," +
        "\"levelTextNumber\":1,\"levelIndex\":1,\"levelName\":null,\"currentWorldName\":null," +
        "\"hasVisitedChestRoom\":false,\"canIterateLevel\":false,\"levelEvent\":null,\"currentSkinData\":null," +
        "\"currentPowerUpData\":null,\"skinsUnlocked\":[],\"skinsLocked\":[],\"powerUpUnlocked\":[]," +
        "\"powerUpLocked\":[],\"skinRewards\":[],\"inventoryInitialised\":false,\"currentSkin\":null," +
        "\"currentPowerUp\":null,\"currentSkinReward\":null,\"skinRewardIndex\":0,\"currentRewardSkin\":null," +
        "\"lastMotherShip\":0,\"rewardIndex\":0,\"showDailyRewards\":false,\"previousDateTime\":null,\"sfx\":true," +
        "\"coins\":0,\"giveRewardsOnStart\":false,\"rewardsAmount\":0,\"keyCount\":0,\"chestRoomUnlocked\":false," +
        "\"chestFillPercentage\":0,\"chestSlotsFilled\":0,\"hapticFeedBack\":true,\"combatDroneUnlocked\":false," +
        "\"combatDroneLevelsUsed\":0,\"hasTriedCombatDrone\":false,\"doubleRewardsElapsedTime\":0," +
        "\"doubleRewardsPreviousDateTime\":null,\"doubleRewards\":false,\"crtUiButtonPricing\":12," +
        "\"crtUiButtonLevel\":1,\"crtUiButtonBarLevel\":1,\"crtUiButtonPriceMultiplier\":0.2," +
        "\"atkUiButtonPricing\":12,\"atkUiButtonLevel\":1,\"atkUiButtonBarLevel\":1," +
        "\"atkUiButtonPriceMultiplier\":0.2,\"hpUiButtonPricing\":12,\"hpUiButtonlevel\":1," +
        "\"hpUiButtonBarLevel\":1,\"hpUiButtonPriceMultiplier\":0.2,\"playerLevel\":1,\"playerCurrentHP\":72," +
        "\"playerCurrentATK\":18,\"playerCurrentCRT\":27,\"playerCombatDroneATK\":3,\"playerCurrentSPD\":100," +
        "\"playerThrowDamage\":50,\"basicEnemyHP\":15,\"rocketEnemyHP\":15,\"turretEnemyHP\":20,\"babyDroneHP\":15," +
        "\"rocketDroneHP\":35,\"motherShipDroneHP\":40,\"toughDroneHP\":65,\"helicopterDroneHP\":20," +
        "\"waspDroneHP\":20,\"owlDroneHP\":20,\"laserDroneHP\":20,\"bulletDamageEnemy\":10,\"rocketDamageEnemy\":18," +
        "\"bulletDamageDrone\":15,\"rocketDamageDrone\":20,\"rocketDamageWaspDrone\":20,\"obsticleDamage\":10," +
        "\"bossHP\":70,\"bossATK\":15,\"drRobotoHP\":45,\"drRobotoATK\":15,\"lastSceneIndex\":0," +
        "\"newSkinAvailable\":false,\"canAccessChestRoom\":false,\"adsCounterFirePowerUp\":2," +
        "\"adsCounterIcePowerUp\":2,\"adsCounterConfettiPowerUp\":2,\"adsCounterLightningPowerUp\":2," +
        "\"adsCounterLeafPowerUp\":2,\"adsCounterDigitalPowerUp\":2,\"adsCounterNormalPowerUp\":0," +
        "\"showRareInventory\":false,\"showEpicInventory\":false,\"showPowerUpsInventory\":false," +
        "\"chestOpeningSource\":0}";

    /// <summary>The fresh record's text with some keys' values replaced by the given JSON (which may not suit the field).</summary>
    public static string With(params (string Key, string Json)[] values)
    {
        // Values are JSON, so a string needs its own quotes: "\"Ninja\"" gives a string, while
        // "null" gives a JSON null. Text that is not JSON throws.
        var record = JsonNode.Parse(Text)!.AsObject();
        // A key already in the record keeps its place, so the order still matches a real save; an
        // unknown key is added at the end. If a key is given twice, the last value wins.
        foreach (var (key, json) in values) record[key] = JsonNode.Parse(json);
        return record.ToJsonString();
    }

    /// <summary>The fresh record's text without the given keys.</summary>
    public static string Without(params string[] keys)
    {
        var record = JsonNode.Parse(Text)!.AsObject();
        // A key that the record does not hold is passed over without an error, so a misspelt name
        // gives back the full text.
        foreach (var key in keys) record.Remove(key);
        return record.ToJsonString();
    }
}
