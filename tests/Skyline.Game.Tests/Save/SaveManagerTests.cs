/*
 * Checks the life of the save manager rather than the file format: when its record becomes
 * available, how long it lasts and who may write it. The tests boot an engine through SaveFixture
 * and follow two statics, SavingLoadingManager.Instance and SavingData, across scene loads, a
 * duplicate manager and a second engine. Log lines show how often the file was read, and the
 * presence of the save file shows whether anything was written.
 */
using Skyline.Engine;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Save;

public class SaveManagerTests
{
    [Fact]
    public void The_first_scene_already_sees_the_loaded_record_when_it_wakes_and_starts()
    {
        SaveProbe? probe = null;
        // The probe's properties begin at -1, so reading 500 from both proves that Awake and Start
        // ran and that the record was loaded before either.
        using var save = SaveFixture.Boot("{\"coins\":500}", _ => probe = new SceneObject("Probe").AddComponent<SaveProbe>());
        save.Host.RunFrames(1);

        Assert.NotNull(probe);
        Assert.Equal((500, 500), (probe.CoinsOnAwake, probe.CoinsOnStart));
    }

    [Fact]
    public void The_manager_and_its_record_live_across_scene_loads_and_the_file_is_read_once()
    {
        using var save = SaveFixture.Boot("{\"coins\":500}");
        var manager = SavingLoadingManager.Instance;
        var record = SavingLoadingManager.SavingData;
        record.coins = 501;

        save.Host.LoadScene(GameScenes.OpeningScene);
        save.Host.LoadScene(GameScenes.OpeningScene);

        Assert.NotNull(manager);
        Assert.True(manager.IsAlive);
        Assert.Same(manager, SavingLoadingManager.Instance);
        Assert.Same(record, SavingLoadingManager.SavingData);
        // Two more scene loads must add no second "Loaded: " line, which would mean that progress
        // held only in memory had been replaced.
        Assert.Single(save.Host.LogLines, l => l.StartsWith("Loaded: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_manager_goes_away_without_reloading_or_writing()
    {
        using var save = SaveFixture.Boot();
        var first = SavingLoadingManager.Instance;
        SavingLoadingManager.SavingData.coins = 9;

        var duplicate = new SceneObject("Another save manager").AddComponent<SavingLoadingManager>();
        // Both ways of saving are tried on the duplicate before a frame has passed, and neither
        // may create the file. The null-conditional call allows for a duplicate with no SaveGame
        // delegate.
        duplicate.SaveGame?.Invoke();
        duplicate.Save();
        save.Host.RunFrames(1);

        Assert.True(duplicate.SceneObject.IsDestroyed);
        Assert.Same(first, SavingLoadingManager.Instance);
        Assert.Equal(9, SavingLoadingManager.SavingData.coins);
        Assert.Equal(1, save.LogCount("No save data to load"));
        Assert.False(File.Exists(save.SavePath));
        // The same must hold once the duplicate's scene object has been destroyed.
        duplicate.SaveGame?.Invoke();
        Assert.False(File.Exists(save.SavePath));

        save.SaveGame();
        Assert.Equal(FreshRecord.Text.Replace("\"coins\":0,", "\"coins\":9,"), save.SavedText);
    }

    [Fact]
    public void Engines_run_one_after_another_each_keep_their_own_save_folder_and_record()
    {
        string firstFolder;
        // The block disposes the first engine before the second boots. Disposal must clear the
        // static record and instance, or the coin saved here would show up in the next engine.
        using (var first = SaveFixture.Boot())
        {
            firstFolder = first.Host.DataFolder;
            SavingLoadingManager.SavingData.coins = 1;
            first.SaveGame();
        }
        Assert.Equal(0, SavingLoadingManager.SavingData.coins);
        Assert.Null(SavingLoadingManager.Instance);

        using var second = SaveFixture.Boot();
        Assert.NotEqual(firstFolder, second.Host.DataFolder);
        // The save path is static too, so it has to follow the engine that is running now.
        Assert.Equal(second.SavePath, SavingSystem<SavingModel>.savePath);
        Assert.Equal(1, second.LogCount("No save data to load"));
        Assert.Equal(0, SavingLoadingManager.SavingData.coins);
        second.SaveGame();
        Assert.Equal(FreshRecord.Text, second.SavedText);
    }

    [Fact]
    public void The_debug_keys_scale_load_and_save_the_test_values()
    {
        using var save = SaveFixture.Boot();
        var tester = new SceneObject("Save tester").AddComponent<TestSavingLoading>();
        save.Host.RunFrames(1);

        save.Host.Press(Key.Alpha1);
        // The first key scales the tester's own values, giving about 3.6, 4.8 and 7.2, while the
        // record keeps 3 and nothing is written.
        Assert.Equal((3f * 1.2f, 4f * 1.2f, 6f * 1.2f), (tester.testData1, tester.testData2, tester.testData3));
        Assert.Equal(3f, SavingLoadingManager.SavingData.testData1);
        Assert.False(File.Exists(save.SavePath));

        save.Host.Press(Key.Alpha1);
        save.Host.Press(Key.Alpha3);
        // Reading from disk shows that the third key saved the values after two scalings; the
        // first is about 4.32.
        var reloaded = SavingSystem<SavingModel>.LoadJsonData();
        Assert.Equal((tester.testData1, tester.testData2, tester.testData3), (reloaded.testData1, reloaded.testData2, reloaded.testData3));

        // The record is changed alone, so the tester can reach 0.5 only if the second key copies
        // from the record.
        SavingLoadingManager.SavingData.testData2 = 0.5f;
        save.Host.Press(Key.Alpha2);
        Assert.Equal(0.5f, tester.testData2);
    }
}
