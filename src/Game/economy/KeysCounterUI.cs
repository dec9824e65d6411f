using System.Collections;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Enemies;

namespace Skyline.Game.Economy;

/// <summary>
/// The keys found so far, as three key icons on the level screen: a found key is lit, a missing one a dark
/// outline. The third key grants one visit to the chest room; the count and the visit are saved at once.
/// </summary>
public sealed class KeysCounterUI : Singleton<KeysCounterUI>, IKeyCounter
{
    public const int KeysForChestRoom = 3;
    public const Engine.Key DebugKey = Engine.Key.K;

    public List<Image> keys = new();
    public int keyCount;
    public bool chestRoomUnlocked;
    public Colour greyColour = new(0, 0, 0, 89);

    protected override void Start()
    {
        if (IsDuplicate) return;
        StartRoutine(Initialise());
    }

    private IEnumerator Initialise()
    {
        yield return WaitForEndOfFrame.Instance;
        LoadData();
        yield return WaitForEndOfFrame.Instance;
        foreach (var key in keys) key.Colour = greyColour;
        LightKeys();
        SaveData();
    }

#if DEBUG
    /// <summary>A debugging aid: the key adds a key, and with it a free visit to the chest room.</summary>
    protected override void Update()
    {
        if (Input.GetKeyDown(DebugKey)) AddKeys();
    }
#endif

    /// <summary>One key found; the third grants the visit, in the same write as the count.</summary>
    public void AddKeys() => SavingLoadingManager.SaveAsOne(() =>
    {
        keyCount++;
        if (keyCount > KeysForChestRoom)
        {
            // Keys past the third grant the visit again but hold the count at three.
            chestRoomUnlocked = true;
            CanAccessChestRoom();
            keyCount = KeysForChestRoom;
        }
        else
        {
            LightKeys();
            if (keyCount == KeysForChestRoom)
            {
                chestRoomUnlocked = true;
                CanAccessChestRoom();
            }
        }
        SaveData();
    });

    public void CanAccessChestRoom()
    {
        if (chestRoomUnlocked) LevelLoader.Instance?.CanAccessChestRoom();
        else LevelLoader.Instance?.ResetChestRoom();
    }

    private void LightKeys()
    {
        for (var i = 0; i < keys.Count && i < keyCount; i++) keys[i].Colour = Colour.White;
    }

    public void LoadData()
    {
        var record = SavingLoadingManager.SavingData;
        keyCount = record.keyCount;
        chestRoomUnlocked = record.chestRoomUnlocked;
    }

    public void SaveData()
    {
        var record = SavingLoadingManager.SavingData;
        record.keyCount = keyCount;
        record.chestRoomUnlocked = chestRoomUnlocked;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
