using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Inventory;

/// <summary>
/// The catalogue of skins and power-ups a scene offers, and which of them the player owns: the unlock lists
/// are the save record's own lists once the first catalogue has started, so every unlock is in the record at
/// once. Rewards draw random locked items here, and the silhouette reward walks its cursor through
/// <see cref="skinRewards"/>.
/// </summary>
public sealed class InventoryDataBase : Singleton<InventoryDataBase>
{
    /// <summary>The skin and power-up a new player owns in the main build; the other store's build gives <see cref="FreeSkinOtherStore"/>.</summary>
    public const string FreeSkin = "Classic";
    public const string FreeSkinOtherStore = "MarbleFox";
    public const string FreePowerUp = "Normal";

    public List<Skin> skinInventory = new();
    public List<PowerUp> powerUpInventory = new();
    public List<string> skinsUnlocked = new();
    public List<string> skinsLocked = new();
    public List<string> powerUpUnlocked = new();
    public List<string> powerUpLocked = new();
    public List<string> skinRewards = new();
    public string? currentSkin;
    public string? currentPowerUp;
    public bool inventoryInitialised;
    public int skinRewardIndex;
    public string? currentRewardSkin;

    protected override void Start()
    {
        if (IsDuplicate) return;
        Log("This happened");
        InitialiseInventory();
        PlayerInventory.Instance?.CollectSkinsPowerUps();
    }

    public void InitialiseInventory()
    {
        var record = SavingLoadingManager.SavingData;
        if (record.inventoryInitialised)
        {
            LoadData();
            return;
        }
        inventoryInitialised = true;
        HandListsTo(record);
        record.inventoryInitialised = inventoryInitialised;
        record.skinRewardIndex = skinRewardIndex;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }

    public void LoadInventory() => LoadData();

    /// <summary>
    /// Takes up the record's lists. Items the game gained since the save was made are added as locked (and
    /// saved), so a player with an old save can still win them.
    /// </summary>
    public void LoadData()
    {
        var record = SavingLoadingManager.SavingData;
        skinsUnlocked = record.skinsUnlocked;
        skinsLocked = record.skinsLocked;
        powerUpUnlocked = record.powerUpUnlocked;
        powerUpLocked = record.powerUpLocked;
        currentSkin = record.currentSkin;
        currentPowerUp = record.currentPowerUp;
        currentRewardSkin = record.currentRewardSkin;
        skinRewardIndex = record.skinRewardIndex;
        inventoryInitialised = record.inventoryInitialised;
        if (inventoryInitialised && AddMissingAsLocked()) SaveData();
    }

    public void SaveData()
    {
        var record = SavingLoadingManager.SavingData;
        HandListsTo(record);
        record.currentSkin = currentSkin;
        record.currentPowerUp = currentPowerUp;
        record.currentRewardSkin = currentRewardSkin;
        record.skinRewardIndex = skinRewardIndex;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }

    /// <summary>The record holds the very lists the catalogue changes, not copies of them.</summary>
    private void HandListsTo(SavingModel record)
    {
        record.skinsUnlocked = skinsUnlocked;
        record.skinsLocked = skinsLocked;
        record.powerUpUnlocked = powerUpUnlocked;
        record.powerUpLocked = powerUpLocked;
    }

    public bool AvailableSkins() => skinsLocked.Count > 0;
    public bool AvailablePowerUps() => powerUpLocked.Count > 0;
    public bool SkinIsLocked(string name) => skinsLocked.Contains(name);
    public bool IsCurrentSkinLocked() => currentRewardSkin is not null && skinsLocked.Contains(currentRewardSkin);
    public bool IsNewSkin(Skin skin) => !skinsUnlocked.Contains(skin.name) && !skinsLocked.Contains(skin.name);
    public bool IsNewPowerUp(PowerUp powerUp) => !powerUpUnlocked.Contains(powerUp.name) && !powerUpLocked.Contains(powerUp.name);

    /// <summary>The catalogue skin of that name (the last one if several share it); null when there is none.</summary>
    public Skin? ReturnSkin(string? name) => name is null ? null : skinInventory.FindLast(s => s.name == name);
    public PowerUp? ReturnPowerUp(string? name) => name is null ? null : powerUpInventory.FindLast(p => p.name == name);
    public Skin? ReturnCurrentSkin() => ReturnSkin(currentSkin);
    public PowerUp? ReturnCurrentPowerUp() => ReturnPowerUp(currentPowerUp);

    /// <summary>A locked skin's name: at random among three or more, else the first; null when nothing is locked.</summary>
    public string? SelectRandomSkin() => SelectRandom(skinsLocked);
    public string? SelectRandomPowerUp() => SelectRandom(powerUpLocked);
    public Skin? ReturnRandomSkin() => ReturnSkin(SelectRandomSkin());
    public PowerUp? ReturnRandomPowerUp() => ReturnPowerUp(SelectRandomPowerUp());

    public void UnlockSkin(string name) => Unlock(skinsUnlocked, skinsLocked, name);
    public void UnlockSkinFromRewardScreen(string name) => UnlockSkin(name);
    public void UnlockPowerUp(string name) => Unlock(powerUpUnlocked, powerUpLocked, name);

    public void SetCurrentSkin(string name)
    {
        currentSkin = name;
        SaveData();
    }

    public void SetCurrentPowerUp(string name)
    {
        currentPowerUp = name;
        SaveData();
    }

    /// <summary>
    /// Offers the skin at the cursor if it is locked and moves past it; an owned one is stepped over while some
    /// skin is still locked. After a whole lap of the list with no locked skin in it, the first locked skin of
    /// all is offered, so a locked skin missing from the list can still be won.
    /// </summary>
    public void GetNextReward()
    {
        if (skinRewards.Count > 0)
        {
            skinRewardIndex = Wrap(skinRewardIndex);
            for (var looked = 0; looked < skinRewards.Count; looked++)
            {
                var name = skinRewards[skinRewardIndex];
                if (skinsLocked.Contains(name))
                {
                    currentRewardSkin = name;
                    skinRewardIndex = Wrap(skinRewardIndex + 1);
                    SaveData();
                    return;
                }
                if (!AvailableSkins()) break;
                skinRewardIndex = Wrap(skinRewardIndex + 1);
            }
        }
        OfferFirstLockedSkin();
        SaveData();
    }

    /// <summary>Moves the cursor on to the next locked skin of the list and offers it (the player declined the last offer).</summary>
    public void IterateSkinsRewards()
    {
        if (skinRewards.Count > 0)
        {
            skinRewardIndex = Wrap(skinRewardIndex);
            for (var looked = 0; looked < skinRewards.Count; looked++)
            {
                skinRewardIndex = Wrap(skinRewardIndex + 1);
                var name = skinRewards[skinRewardIndex];
                if (!skinsLocked.Contains(name)) continue;
                currentRewardSkin = name;
                SaveData();
                return;
            }
        }
        OfferFirstLockedSkin();
        SaveData();
    }

    /// <summary>"Build Inventory Google": the new player's lists for the main build (appends; run on empty lists).</summary>
    public void FillInventory() => Fill(FreeSkin);

    /// <summary>"Build Inventory IOS": the same with the other store's free skin.</summary>
    public void FillInventoryIOS() => Fill(FreeSkinOtherStore);

    /// <summary>"Refresh Inventory": adds catalogue items that are in neither list as locked (not saved).</summary>
    public void RefreshInventory() => AddMissingAsLocked();

    /// <summary>"Clear Inventory": empties the four unlock lists (not saved).</summary>
    public void CLearInventory()
    {
        skinsUnlocked.Clear();
        skinsLocked.Clear();
        powerUpUnlocked.Clear();
        powerUpLocked.Clear();
    }

    /// <summary>"Unlock All Skins" (not saved).</summary>
    public void UnlockAllSkins() => MoveAll(skinsLocked, skinsUnlocked);

    /// <summary>"Unlock All Power Ups" (saved).</summary>
    public void UnlockAllPowerUps()
    {
        MoveAll(powerUpLocked, powerUpUnlocked);
        SaveData();
    }

    private void Fill(string freeSkin)
    {
        foreach (var skin in skinInventory) (skin.name == freeSkin ? skinsUnlocked : skinsLocked).Add(skin.name);
        foreach (var powerUp in powerUpInventory) (powerUp.name == FreePowerUp ? powerUpUnlocked : powerUpLocked).Add(powerUp.name);
    }

    /// <summary>An owned name is never listed twice, so a prize won again changes nothing but is still saved.</summary>
    private void Unlock(List<string> unlocked, List<string> locked, string name)
    {
        if (!unlocked.Contains(name)) unlocked.Add(name);
        locked.Remove(name);
        SaveData();
    }

    private string? SelectRandom(List<string> locked)
    {
        if (locked.Count == 0) return null;
        if (locked.Count <= 2) return locked[0];
        // The first of the list ordered by a fresh random key per name: each name is equally likely.
        var random = EngineRuntime.Require().Random;
        var best = locked[0];
        var bestKey = random.Value;
        for (var i = 1; i < locked.Count; i++)
        {
            var key = random.Value;
            if (key >= bestKey) continue;
            bestKey = key;
            best = locked[i];
        }
        return best;
    }

    private void OfferFirstLockedSkin()
    {
        if (skinsLocked.Count > 0) currentRewardSkin = skinsLocked[0];
    }

    private bool AddMissingAsLocked()
    {
        var added = false;
        foreach (var skin in skinInventory)
        {
            if (!IsNewSkin(skin)) continue;
            skinsLocked.Add(skin.name);
            added = true;
        }
        foreach (var powerUp in powerUpInventory)
        {
            if (!IsNewPowerUp(powerUp)) continue;
            powerUpLocked.Add(powerUp.name);
            added = true;
        }
        return added;
    }

    private static void MoveAll(List<string> from, List<string> to)
    {
        for (var i = from.Count - 1; i >= 0; i--)
        {
            if (!to.Contains(from[i])) to.Add(from[i]);
            from.RemoveAt(i);
        }
    }

    private int Wrap(int index) => skinRewards.Count == 0 ? 0 : ((index % skinRewards.Count) + skinRewards.Count) % skinRewards.Count;
}
