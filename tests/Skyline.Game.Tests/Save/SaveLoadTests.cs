/*
 * Boots a headless game over a data folder prepared by each test, then checks what the save code
 * loads, writes back and logs. Most tests plant a file through SaveFixture, look at the static
 * SavingLoadingManager.SavingData, call SaveGame and compare the whole file with a text derived
 * from FreshRecord.Text, the record that a game on its defaults writes. Expected texts come from
 * replacing pieces of that record, so they depend on its exact spelling of keys and numbers. The
 * fixture has to boot before SavingData is read, because booting is what loads the file. The later
 * tests cover name clashes, leftover temporary files and disks that refuse a write.
 */
using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Save;

public class SaveLoadTests
{
    [Fact]
    public void A_first_run_without_a_file_says_so_once_and_plays_on_the_defaults()
    {
        using var save = SaveFixture.Boot();

        // LogCount compares whole lines, so this fails both when the message is missing and when
        // loading runs twice.
        Assert.Equal(1, save.LogCount("No save data to load"));
        // Loading alone must not create the file; it appears with the first save below.
        Assert.False(File.Exists(save.SavePath));
        var data = SavingLoadingManager.SavingData;
        Assert.Equal((1, 1), (data.levelIndex, data.levelTextNumber));
        Assert.True(data.sfx && data.hapticFeedBack);
        Assert.Equal([12, 12, 12], [data.crtUiButtonPricing, data.atkUiButtonPricing, data.hpUiButtonPricing]);
        Assert.Equal([0.2f, 0.2f, 0.2f], [data.crtUiButtonPriceMultiplier, data.atkUiButtonPriceMultiplier, data.hpUiButtonPriceMultiplier]);
        Assert.Equal(0, data.adsCounterNormalPowerUp);
        Assert.Equal([2, 2, 2, 2, 2, 2], [data.adsCounterFirePowerUp, data.adsCounterIcePowerUp, data.adsCounterConfettiPowerUp,
            data.adsCounterLightningPowerUp, data.adsCounterLeafPowerUp, data.adsCounterDigitalPowerUp]);

        // Saving untouched defaults must give the reference text exactly, which ties the values
        // checked above to the text the other tests build on.
        save.SaveGame();
        Assert.Equal(FreshRecord.Text, save.SavedText);
    }

    [Theory]
    [InlineData("\"coins\":0,", "\"coins\":500,", "\"coins\":500,")]
    [InlineData("\"coins\":0,", "\"coins\":1,\"coins\":2,", "\"coins\":2,")] // the last of a repeated key counts
    [InlineData("\"hpUiButtonPriceMultiplier\":0.2,", "\"hpUiButtonPriceMultiplier\":2.5e1,", "\"hpUiButtonPriceMultiplier\":25.0,")]
    [InlineData("\"testData1\":3.0,", "\"testData1\":3,", "\"testData1\":3.0,")]
    [InlineData("{", "\uFEFF{", "{")] // a byte-order mark, as some text editors write one
    [InlineData(",\"chestOpeningSource\":0}", "}", ",\"chestOpeningSource\":0}")] // written before the chest payment was saved
    public void A_file_loads_onto_the_defaults_and_the_next_save_writes_the_whole_record(string part, string inFile, string inNextSave)
    {
        // Replace swaps each occurrence of the part, so a row's part has to be unique in the
        // record. In the first row "coins":0 becomes "coins":500 in the planted file, and the next
        // save must still hold 500.
        var file = FreshRecord.Text.Replace(part, inFile);
        using var save = SaveFixture.Boot(file);

        // The byte-order mark is dropped before the text is logged, so it is trimmed from the
        // expected line too.
        Assert.Equal(1, save.LogCount("Loaded: " + file.TrimStart('\uFEFF')));
        // Complaints about a bad value and about an unreadable file both start with "Save data",
        // so this one check rules out either.
        Assert.DoesNotContain(save.Host.LogLines, l => l.StartsWith("Save data", StringComparison.Ordinal));
        save.SaveGame();
        Assert.Equal(FreshRecord.Text.Replace(part, inNextSave), save.SavedText);
        // The folder holds the save alone, which shows that an accepted file is not kept aside and
        // no temporary file stays behind.
        Assert.Equal(["SavingModel"], save.FilesInDataFolder());
    }

    [Theory]
    [InlineData("skinsUnlocked", "null")]
    [InlineData("skinsLocked", "[\"NinjaSkin\",5]")]
    [InlineData("powerUpLocked", "\"FirePowerUp\"")]
    [InlineData("coins", "\"lots\"")]
    [InlineData("coins", "3000000000")]
    [InlineData("coins", "12.5")]
    [InlineData("coins", "null")]
    [InlineData("levelName", "[\"Level 3\"]")]
    [InlineData("levelName", "{}")]
    [InlineData("levelName", "7")]
    [InlineData("sfx", "0")]
    [InlineData("testData1", "\"3.0\"")]
    [InlineData("testData1", "1e39")]
    [InlineData("hapticFeedBack", "null")]
    public void An_impossible_value_costs_only_its_own_field_and_the_original_file_is_kept(string key, string value)
    {
        // Good values go in beside the bad one, so the test can tell a single lost field from a
        // whole lost record.
        var original = FreshRecord.With(("keyCount", "2"), (key, value), ("currentSkin", "\"NinjaSkin\""));
        using var save = SaveFixture.Boot(original);

        var data = SavingLoadingManager.SavingData;
        Assert.Equal((2, "NinjaSkin"), (data.keyCount, data.currentSkin));
        Assert.Equal(1, save.LogCount($"Save data: '{key}' holds an impossible value; it keeps its default"));
        // Rows that give null or the wrong shape for a list must still leave a usable list, or
        // code that walks it would fail.
        Assert.All([data.skinsUnlocked, data.skinsLocked, data.powerUpLocked], Assert.NotNull);

        save.SaveGame();
        // Only the two good values differ from the defaults here; the bad field is written back as
        // its default.
        var expected = FreshRecord.Text.Replace("\"keyCount\":0", "\"keyCount\":2").Replace("\"currentSkin\":null", "\"currentSkin\":\"NinjaSkin\"");
        Assert.Equal(expected, save.SavedText);
        // Names are sorted ordinally, so the plain save name comes before the longer name that
        // begins with it.
        Assert.Equal(["SavingModel", SaveFixture.KeptName], save.FilesInDataFolder());
        Assert.Equal(original, File.ReadAllText(Path.Combine(save.Host.DataFolder, SaveFixture.KeptName)));
        Assert.Equal(1, save.LogCount($"Save data did not load as it was written; the original file is kept as {Path.Combine(save.Host.DataFolder, SaveFixture.KeptName)}"));
    }

    [Theory]
    [InlineData("{\"coins\":500")]
    [InlineData("{\"coins\":500}}")]
    [InlineData("{\"coins\":500,}")]
    [InlineData("coins=500")]
    [InlineData("[{\"coins\":500}]")]
    [InlineData("500")]
    [InlineData("\"coins\"")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("{\"\\uD800\":1,\"coins\":5}")] // a key that is not valid text
    [InlineData("{\"coins\":5,\"\\udfff\\u0041\":true}")]
    public void A_file_that_cannot_be_parsed_is_kept_aside_before_the_next_save(string file)
    {
        using var save = SaveFixture.Boot(file);

        // Several rows hold a readable coins value before the fault, such as 500, yet nothing of a
        // broken file may reach the record.
        Assert.Equal(0, SavingLoadingManager.SavingData.coins);
        var kept = Path.Combine(save.Host.DataFolder, SaveFixture.KeptName);
        // This is read before SaveGame, so it proves that loading itself puts the file aside.
        Assert.Equal(file, File.ReadAllText(kept));
        // The middle of the line carries a reason that varies with the fault, so only its two ends
        // are compared.
        Assert.Contains(save.Host.LogLines, l => l.StartsWith("Save data could not be read (", StringComparison.Ordinal) && l.EndsWith($"; the file is kept as {kept}", StringComparison.Ordinal));

        save.SaveGame();
        Assert.Equal(FreshRecord.Text, save.SavedText);
        Assert.Equal(file, File.ReadAllText(kept));
    }

    [Fact]
    public void Bad_files_kept_in_the_same_second_do_not_overwrite_each_other()
    {
        // With no save manager there is no load at boot, so the three calls below are the only
        // ones and each meets its own bad file.
        using var save = SaveFixture.Bare();
        foreach (var text in new[] { "{first", "{second", "{third" })
        {
            File.WriteAllText(save.SavePath, text);
            SavingSystem<SavingModel>.LoadJsonData();
        }

        // The first file takes the plain name and later ones count from -2. The save's own name is
        // absent, so the bad file is moved, not copied.
        Assert.Equal([SaveFixture.KeptName, SaveFixture.KeptName + "-2", SaveFixture.KeptName + "-3"], save.FilesInDataFolder());
        Assert.Equal("{third", File.ReadAllText(Path.Combine(save.Host.DataFolder, SaveFixture.KeptName + "-3")));
    }

    [Fact]
    public void A_write_cut_short_leaves_the_previous_save_whole_and_the_next_save_goes_through()
    {
        using var save = SaveFixture.Boot(FreshRecord.With(("coins", "40")));
        // Two half-written leftovers are planted after boot, one with a plain temporary name and
        // one with a longer middle part.
        File.WriteAllText(save.SavePath + ".tmp", "{\"coins\":41,\"keyCo");
        File.WriteAllText(save.SavePath + ".0123456789abcdef.tmp", "{\"coins\":41,\"keyCo");

        // The load must read the real save, with 40 coins, and not a leftover that says 41.
        Assert.Equal(40, SavingSystem<SavingModel>.LoadJsonData().coins);
        SavingLoadingManager.SavingData.coins = 42;
        save.SaveGame();
        Assert.Equal(FreshRecord.Text.Replace("\"coins\":0,", "\"coins\":42,"), save.SavedText);
        // Both leftovers are gone once a save has succeeded.
        Assert.Equal(["SavingModel"], save.FilesInDataFolder());
    }

    [Fact]
    public void Every_save_that_reaches_the_disk_logs_the_version_that_wrote_it_and_one_that_fails_does_not()
    {
        var disk = new FillableDisk();
        using var save = SaveFixture.Boot(disk: disk);
        var saved = $"Saved {save.SavePath} (Skyline Swing {GameVersion.Number})";

        save.SaveGame();
        save.SaveGame();
        // Two saves have gone through by now, so the third may add a failure line but must not
        // raise the count of saved lines to 3.
        disk.Full = true;
        save.SaveGame();

        Assert.Equal(2, save.LogCount(saved));
        Assert.Contains(save.Host.LogLines, l => l.StartsWith($"Could not save {save.SavePath}: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_the_previous_save_stays()
    {
        var disk = new FillableDisk();
        var before = FreshRecord.With(("coins", "40"));
        using var save = SaveFixture.Boot(before, disk: disk);
        disk.Full = true;

        SavingLoadingManager.SavingData.coins = 42;
        save.SaveGame();
        save.Host.RunFrames(2);

        Assert.Equal(before, save.SavedText);
        // The failed write leaves no partial file next to the old save.
        Assert.Equal(["SavingModel"], save.FilesInDataFolder());
        Assert.Contains(save.Host.LogLines, l => l.StartsWith($"Could not save {save.SavePath}: ", StringComparison.Ordinal));
        // Progress in memory survives the failure, so a later save can still write the 42 coins.
        Assert.Equal(42, SavingLoadingManager.SavingData.coins);
    }
}
