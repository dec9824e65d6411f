using Skyline.Engine.Platform;

namespace Skyline.Engine.Tests.Platform;

public sealed class ServiceSettingsTests
{
    public static TheoryData<string, string, bool?, double?, bool?> AdWords => new()
    {
        { "off switches every advert off", "off", false, null, null },
        { "a fill rate", "fill=0.5", true, 0.5, null },
        { "a list", "fill=0.25,delay=0,test", true, 0.25, true },
        { "test mode switched off again", "test=off", true, null, false },
        { "test mode switched on by a word", "test=yes", true, null, true },
        { "spaces round the words", " fill=0.5 , test ", true, 0.5, true },
    };

    [Theory]
    [MemberData(nameof(AdWords))]
    public void The_command_line_lays_its_advert_words_over_the_settings(string because, string text, bool? enabled, double? fill, bool? test)
    {
        var (settings, error) = AdSettingsText.Apply(new AdSettings(), text);
        Assert.True(error is null, because);
        Assert.Equal(enabled, settings!.Enabled);
        if (fill is { } f) Assert.Equal(f, settings.FillRate);
        if (test is { } t) Assert.Equal(t, settings.TestMode);
    }

    [Theory]
    [InlineData("fill=2")]
    [InlineData("fill=x")]
    [InlineData("delay=-1")]
    [InlineData("sometimes")]
    [InlineData("soft=")] // a switch with no value is no choice at all
    [InlineData("test=maybe")]
    [InlineData("soft=sometimes")]
    [InlineData("fill=1,,")] // an empty word is a slip, not nothing
    [InlineData(",test")]
    [InlineData("fill=")]
    public void Words_it_does_not_know_or_numbers_out_of_range_are_errors(string text) =>
        Assert.NotNull(AdSettingsText.Apply(new AdSettings(), text).Error);

    [Theory]
    [InlineData("{\"ads\": {\"fillRate\": ")]
    [InlineData("[1,2]")]
    [InlineData("{\"ads\": {\"fillRate\": \"lots\"}}")]
    public void A_settings_file_that_cannot_be_read_means_the_defaults_and_one_line(string text)
    {
        var folder = Directory.CreateTempSubdirectory("skyline-settings-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), text);
            var log = new List<string>();
            Assert.Equal(new ServiceSettings().Ads, ServiceSettings.Load(folder, log.Add).Ads);
            Assert.Single(log);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Numbers_out_of_their_range_are_pulled_back_into_it()
    {
        var folder = Directory.CreateTempSubdirectory("skyline-settings-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName),
                """{"ads": {"fillRate": 7, "loadDelay": -3, "videoLength": 100000}, "links": {"storePage": "https://example.org/s"}}""");
            var settings = ServiceSettings.Load(folder, _ => { });
            Assert.Equal(1, settings.Ads.FillRate);
            Assert.Equal(0, settings.Ads.LoadDelay);
            Assert.Equal(120, settings.Ads.VideoLength);
            Assert.Equal("https://example.org/s", settings.Links.StorePage);
            Assert.Equal(new LinkSettings().PrivacyPolicy, settings.Links.PrivacyPolicy);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
