/*
 * Pins the exact text of the save file and checks that reading it gives the same values back. Most
 * tests boot a fixture, change SavingData, save, and look at both the raw text and a record loaded
 * anew through SavingSystem. The raw text catches a change of format that a matching reader would
 * hide.
 */
using System.Text;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Save;

public class SaveFileFormatTests
{
    [Fact]
    public void A_fresh_record_is_written_compact_in_field_order_without_a_byte_order_mark()
    {
        using var save = SaveFixture.Boot();
        save.SaveGame();

        Assert.Equal(FreshRecord.Text, save.SavedText);
        // Text reading drops a byte order mark, so only the raw bytes can show that none was
        // written.
        Assert.Equal(Encoding.UTF8.GetBytes(FreshRecord.Text), File.ReadAllBytes(save.SavePath));
    }

    /// <summary>
    /// Shortest means the fewest digits that still lead back to the same float: near 123456792
    /// floats lie 8 apart, so 123456790 is enough. Whole numbers gain ".0", while exponent forms
    /// stay as they are.
    /// </summary>
    [Theory]
    [InlineData(0.2f, "0.2")]
    [InlineData(1.2f * 3f, "3.6000001")]
    [InlineData(3f, "3.0")]
    [InlineData(-0.5f, "-0.5")]
    [InlineData(-0f, "-0.0")]
    [InlineData(123456792f, "123456790.0")]
    [InlineData(1e20f, "1E+20")]
    [InlineData(1e-7f, "1E-07")]
    [InlineData(float.Epsilon, "1E-45")]
    [InlineData(float.MaxValue, "3.4028235E+38")]
    public void Floats_are_written_shortest_with_a_point_and_read_back_exactly(float value, string written)
    {
        using var save = SaveFixture.Boot();
        SavingLoadingManager.SavingData.crtUiButtonPriceMultiplier = value;
        save.SaveGame();

        Assert.Contains($"\"crtUiButtonPriceMultiplier\":{written},", save.SavedText);
        var reloaded = SavingSystem<SavingModel>.LoadJsonData();
        // Compares bits because -0 and 0 count as equal otherwise, and a lost sign would go
        // unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reloaded.crtUiButtonPriceMultiplier));
    }

    [Theory]
    [InlineData(float.NaN, "0.0")]
    [InlineData(float.PositiveInfinity, "3.4028235E+38")]
    [InlineData(float.NegativeInfinity, "-3.4028235E+38")]
    public void Floats_that_JSON_cannot_hold_are_written_as_the_nearest_number_so_the_file_stays_readable(float value, string written)
    {
        using var save = SaveFixture.Boot();
        SavingLoadingManager.SavingData.testData2 = value;
        save.SaveGame();

        Assert.Contains($"\"testData2\":{written},", save.SavedText);
        var reloaded = SavingSystem<SavingModel>.LoadJsonData();
        Assert.Equal(float.Parse(written, System.Globalization.CultureInfo.InvariantCulture), reloaded.testData2);
        // testData3 comes right after the changed field, so its value shows that reading went on
        // past it.
        Assert.Equal(6f, reloaded.testData3);
        Assert.Equal(["SavingModel"], save.FilesInDataFolder());
    }

    [Fact]
    public void Every_kind_of_value_survives_a_save_and_a_load_and_saving_again_writes_the_same_text()
    {
        using var save = SaveFixture.Boot();
        var data = SavingLoadingManager.SavingData;
        // Quotes, a backslash, a line break and non-Latin letters all have to pass through JSON
        // escaping unharmed.
        data.levelName = "Level \"7\"\\ 屋顶\n";
        data.currentSkin = "NinjaSkin";
        data.previousDateTime = null;
        data.skinsUnlocked.AddRange(["DefaultSkin", "NinjaSkin", "金色"]);
        data.coins = int.MaxValue;
        data.lastSceneIndex = int.MinValue;
        data.sfx = false;
        data.hasVisitedChestRoom = true;
        save.SaveGame();
        var first = save.SavedText;
        save.SaveGame();
        Assert.Equal(first, save.SavedText);

        var reloaded = SavingSystem<SavingModel>.LoadJsonData();
        Assert.Equal(data.levelName, reloaded.levelName);
        Assert.Equal(data.skinsUnlocked, reloaded.skinsUnlocked);
        Assert.Equal((int.MaxValue, int.MinValue, false, true), (reloaded.coins, reloaded.lastSceneIndex, reloaded.sfx, reloaded.hasVisitedChestRoom));
        // Writing the loaded record again covers the fields that are not compared one by one: any
        // that was lost or altered would change the text.
        SavingSystem<SavingModel>.SaveJsonData(reloaded);
        Assert.Equal(first, save.SavedText);
    }

    [Fact]
    public void A_null_list_is_written_as_null()
    {
        using var save = SaveFixture.Boot();
        SavingLoadingManager.SavingData.skinRewards = null!;
        save.SaveGame();

        Assert.Contains("\"skinRewards\":null,", save.SavedText);
    }

    [Fact]
    public void The_indented_form_leaves_out_nulls_and_reads_back_from_a_given_path_without_logging_the_text()
    {
        using var save = SaveFixture.Boot();
        SavingLoadingManager.SavingData.keyCount = 2;
        SavingSystem<SavingModel>.SaveJsonDataNullable(SavingLoadingManager.SavingData);

        var text = save.SavedText;
        Assert.Contains("\n", text);
        Assert.Contains("\"keyCount\": 2", text);
        // levelName is null in a new record, so its key has to be missing altogether.
        Assert.DoesNotContain("levelName", text);

        var copy = Path.Combine(save.Host.DataFolder, "copy");
        SavingSystem<SavingModel>.SaveJsonData(SavingSystem<SavingModel>.LoadJsonData(save.SavePath), copy);
        Assert.DoesNotContain(save.Host.LogLines, l => l.StartsWith("Loaded: ", StringComparison.Ordinal));
        // The keys left out come back as null, their starting value, so the compact copy differs
        // from a new record only in keyCount.
        Assert.Equal(FreshRecord.Text.Replace("\"keyCount\":0", "\"keyCount\":2"), File.ReadAllText(copy));
    }
}
