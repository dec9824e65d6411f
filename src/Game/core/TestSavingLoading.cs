using Skyline.Engine;

namespace Skyline.Game.Core;

/// <summary>
/// Debugging aid for the save, and the pattern every owning class follows: LoadData copies the class's values
/// out of the record, SaveData copies them back and has the whole file written. Keys: 1 scales the values by
/// 1.2, 2 loads them from the record, 3 saves them.
/// No shipped scene carries it; a developer drops it into a scene to try the save.
/// </summary>
public sealed class TestSavingLoading : Component
{
    public float testData1 = 3f;
    public float testData2 = 4f;
    public float testData3 = 6f;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Alpha1))
        {
            testData1 *= 1.2f;
            testData2 *= 1.2f;
            testData3 *= 1.2f;
        }
        if (Input.GetKeyDown(Key.Alpha2)) LoadData();
        if (Input.GetKeyDown(Key.Alpha3)) SaveData();
    }

    public void LoadData()
    {
        var data = SavingLoadingManager.SavingData;
        testData1 = data.testData1;
        testData2 = data.testData2;
        testData3 = data.testData3;
    }

    public void SaveData()
    {
        var data = SavingLoadingManager.SavingData;
        data.testData1 = testData1;
        data.testData2 = testData2;
        data.testData3 = testData3;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
