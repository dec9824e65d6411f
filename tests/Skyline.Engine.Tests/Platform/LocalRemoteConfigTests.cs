using System.Net;
using Skyline.Engine.Platform;

namespace Skyline.Engine.Tests.Platform;

public sealed class LocalRemoteConfigTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyline-remote-").FullName;
    private readonly List<string> log = new();

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>Answers every request with the given text after a delay, as a slow or quick server would.</summary>
    private sealed class Server(string body, TimeSpan delay) : HttpMessageHandler
    {
        public List<Uri> Asked { get; } = new();

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Asked.Add(request.RequestUri!);
            await Task.Delay(delay, cancellationToken);
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body) };
        }
    }

    private LocalRemoteConfig Service(string? address, Server? server, double timeout = 5) =>
        new(folder, new RemoteConfigSettings { Address = address, TimeoutSeconds = timeout }, l => { lock (log) log.Add(l); }, new ManualClock(new DateTime(2026, 6, 1)), server);

    [Fact]
    public async Task A_document_from_an_address_is_fetched_activated_and_kept_for_the_next_run()
    {
        var server = new Server("""{"Int_grace_level": 7, "INT_in_stage": true}""", TimeSpan.Zero);
        var service = Service("https://config.example.org/skyline.json", server);
        await service.SetDefaultsAsync(new Dictionary<string, object> { ["Int_grace_level"] = 3, ["INT_in_stage"] = false });

        await service.FetchAsync(TimeSpan.Zero);
        Assert.Equal(3, service.GetValue("Int_grace_level").LongValue);
        Assert.True(await service.ActivateAsync());

        Assert.Equal(7, service.GetValue("Int_grace_level").LongValue);
        Assert.Equal(ConfigValueSource.RemoteValue, service.GetValue("INT_in_stage").Source);
        Assert.Equal(LastFetchStatus.Success, service.Info.LastFetchStatus);
        Assert.Single(server.Asked);
        Assert.Equal(7, Service(null, null).GetValue("Int_grace_level").LongValue);
    }

    [Fact]
    public async Task A_server_that_does_not_answer_in_time_fails_the_fetch_with_one_line()
    {
        var service = Service("https://config.example.org/slow.json", new Server("{}", TimeSpan.FromSeconds(10)), timeout: 0.2);

        await Assert.ThrowsAnyAsync<Exception>(() => service.FetchAsync(TimeSpan.Zero));

        Assert.Equal(LastFetchStatus.Failure, service.Info.LastFetchStatus);
        Assert.Contains("no answer in time", Assert.Single(log));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://config.example.org/x.json")]
    [InlineData("https://config.example.org/a b")]
    public async Task An_address_that_is_not_plain_http_is_never_asked(string address)
    {
        var server = new Server("{}", TimeSpan.Zero);
        var service = Service(address, server);

        await Assert.ThrowsAnyAsync<Exception>(() => service.FetchAsync(TimeSpan.Zero));

        Assert.Empty(server.Asked);
        Assert.Single(log);
    }

    [Fact]
    public async Task A_kept_activation_that_cannot_be_read_means_the_defaults_and_one_line()
    {
        File.WriteAllText(Path.Combine(folder, LocalRemoteConfig.ActiveFileName), "{\"Int_grace_level\": [");
        var service = Service(null, null);
        await service.SetDefaultsAsync(new Dictionary<string, object> { ["Int_grace_level"] = 3 });

        Assert.Equal(3, service.GetValue("Int_grace_level").LongValue);
        Assert.Single(log);
    }

    public static TheoryData<string?, long, double, bool> Readings => new()
    {
        { "3", 3, 3.0, false },
        { "2.75", 2, 2.75, false },
        { "true", 0, 0.0, true },
        { "1", 1, 1.0, true },
        { "lots", 0, 0.0, false },
        { "1e400", 0, 0.0, false },
        { null, 0, 0.0, false },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void A_value_reads_as_each_type_and_unreadable_text_reads_as_zero_or_false(string? raw, long asLong, double asDouble, bool asBool)
    {
        var value = new ConfigValue(raw, ConfigValueSource.RemoteValue);
        Assert.Equal(asLong, value.LongValue);
        Assert.Equal(asDouble, value.DoubleValue);
        Assert.Equal(asBool, value.BooleanValue);
    }
}
