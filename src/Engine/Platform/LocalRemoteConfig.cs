/*
 * Layers two sets of text values: activated ones win over registered defaults. The constructor
 * loads the last activated set from disk, SetDefaultsAsync merges in defaults, FetchAsync parks a
 * parsed document in a pending slot, and ActivateAsync moves that slot into force and saves it. A
 * fetch alone therefore changes nothing GetValue returns. The work runs on pool threads, while
 * readers take no lock: each map is immutable and replaced whole through a volatile write.
 */
using System.Collections.Immutable;

namespace Skyline.Engine.Platform;

/// <summary>
/// Remote configuration on the desktop. A fetch reads a JSON document from the http(s) address in the settings,
/// or else from <see cref="RemoteConfigSettings.FileName"/> in the data folder, with a timeout; activating the
/// fetched values keeps them in <see cref="ActiveFileName"/> so that they are in force from the next run on,
/// as a phone keeps its activated values. No document at all is a fetch that found no remote values; an
/// unreadable or hostile one fails the fetch, leaves the values as they were and says why in one log line.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfigService
{
    public const string ActiveFileName = "remote-config-active.json";
    private readonly string dataFolder;
    private readonly RemoteConfigSettings settings;
    private readonly Action<string> log;
    private readonly IClock clock;
    private readonly HttpMessageHandler? httpHandler;
    private ImmutableDictionary<string, string> defaults = ImmutableDictionary<string, string>.Empty;
    private ImmutableDictionary<string, string> active;
    /// <summary>
    /// Null means nothing awaits activation. An empty map is different: a fetch succeeded without
    /// remote values, and activating it clears the active ones.
    /// </summary>
    private ImmutableDictionary<string, string>? fetched;
    private ConfigInfo info = new(LastFetchStatus.Success, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);
    /// <summary>
    /// The last problem logged, kept so that repeated fetches don't repeat the same line. Null
    /// until a fetch first fails or finds no document.
    /// </summary>
    private string? lastProblem;

    /// <param name="log">Called from worker threads: it must hand the line to the game's thread itself.</param>
    public LocalRemoteConfig(string dataFolder, RemoteConfigSettings settings, Action<string> log, IClock clock, HttpMessageHandler? httpHandler = null)
    {
        this.dataFolder = dataFolder;
        this.settings = settings;
        this.log = log;
        this.clock = clock;
        this.httpHandler = httpHandler;
        // Must come last: ReadActive uses the data folder and may call the log.
        active = ReadActive();
    }

    public ConfigInfo Info => Volatile.Read(ref info);

    /// <summary>
    /// A key present in both maps is listed once, in ordinal order.
    /// </summary>
    public IEnumerable<string> Keys => Volatile.Read(ref defaults).Keys.Union(Volatile.Read(ref active).Keys).Order(StringComparer.Ordinal);

    public IEnumerable<string> GetKeysByPrefix(string prefix) => Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal));

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => DependencyStatus.Available);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values) => Task.Run(() =>
    {
        // Starts from the current defaults, so a later call overwrites the keys it names and keeps
        // the others.
        var builder = Volatile.Read(ref defaults).ToBuilder();
        foreach (var (key, value) in values) builder[key] = RemoteConfigDocument.Text(value);
        Volatile.Write(ref defaults, builder.ToImmutable());
    });

    /// <summary>
    /// A key missing from the active set falls back to its default; one in neither gives null text,
    /// which ConfigValue reads as empty, zero or false.
    /// </summary>
    public ConfigValue GetValue(string key)
    {
        if (Volatile.Read(ref active).TryGetValue(key, out var remote)) return new ConfigValue(remote, ConfigValueSource.RemoteValue);
        if (Volatile.Read(ref defaults).TryGetValue(key, out var fallback)) return new ConfigValue(fallback, ConfigValueSource.DefaultValue);
        return new ConfigValue(null, ConfigValueSource.StaticValue);
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        // Set before the task starts, so the caller sees Pending as soon as this method returns.
        Volatile.Write(ref info, Info with { LastFetchStatus = LastFetchStatus.Pending });
        return Task.Run(async () =>
        {
            try
            {
                var text = await ReadDocument().ConfigureAwait(false);
                var values = text is null ? ImmutableDictionary<string, string>.Empty : RemoteConfigDocument.Parse(text).ToImmutableDictionary(StringComparer.Ordinal);
                Volatile.Write(ref fetched, values);
                Volatile.Write(ref info, Info with { LastFetchStatus = LastFetchStatus.Success, FetchTime = clock.Now });
            }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or HttpRequestException or TaskCanceledException or UriFormatException)
            {
                // FetchTime keeps the time of the last success, and an earlier fetch still
                // awaiting activation is left in place.
                Volatile.Write(ref info, Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error });
                var problem = $"Remote configuration from {SourceName} is not used ({Describe(e)}); the values in force stay";
                if (problem != lastProblem) log(problem);
                lastProblem = problem;
                // Rethrown so that the awaiting caller sees the fetch fail.
                throw;
            }
        });
    }

    public Task<bool> ActivateAsync() => Task.Run(() =>
    {
        if (Volatile.Read(ref fetched) is not { } values) return false;
        // The slot is emptied even when the values turn out unchanged, so a second activation
        // returns false until another fetch succeeds.
        Volatile.Write(ref fetched, null);
        var current = Volatile.Read(ref active);
        // The count matters because All only checks the fetched keys: with a=1, b=2 active and
        // only a=1 fetched, All passes, yet b has to go.
        if (current.Count == values.Count && values.All(kv => current.TryGetValue(kv.Key, out var v) && v == kv.Value)) return false;
        // In force before the save, so a failed write costs only the next run and the result is
        // still true.
        Volatile.Write(ref active, values);
        try
        {
            DataStore.WriteAllTextAtomic(Path.Combine(dataFolder, ActiveFileName), RemoteConfigDocument.Write(values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Activated remote configuration could not be kept for the next run: {e.Message}");
        }
        return true;
    });

    private string SourceName => settings.Address ?? RemoteConfigSettings.FileName;

    private async Task<string?> ReadDocument()
    {
        if (!string.IsNullOrWhiteSpace(settings.Address)) return await Download(settings.Address).ConfigureAwait(false);
        var path = Path.Combine(dataFolder, RemoteConfigSettings.FileName);
        if (SmallTextFile.Read(path, RemoteConfigDocument.MaxBytes) is { } text) return text;
        if (lastProblem is null) log($"No {RemoteConfigSettings.FileName} in {dataFolder}: no remote values, the registered defaults are in force");
        // Non-null from here on, so the notice above isn't logged again.
        lastProblem = string.Empty;
        return null;
    }

    private async Task<string> Download(string address)
    {
        // This exception type is one FetchAsync catches, so a refused address counts as a failed
        // fetch.
        if (!WebAddress.IsSafe(address)) throw new InvalidDataException("the address in the settings is not an http(s) address");
        // An injected handler belongs to the caller and must outlive this client, since the next
        // fetch uses it again.
        using var client = httpHandler is null ? new HttpClient() : new HttpClient(httpHandler, disposeHandler: false);
        client.Timeout = TimeSpan.FromSeconds(settings.TimeoutSeconds);
        // A longer body makes GetAsync throw HttpRequestException, which fails the fetch.
        client.MaxResponseContentBufferSize = RemoteConfigDocument.MaxBytes;
        using var response = await client.GetAsync(address).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsStringAsync().ConfigureAwait(false);
    }

    private ImmutableDictionary<string, string> ReadActive()
    {
        var path = Path.Combine(dataFolder, ActiveFileName);
        try
        {
            return SmallTextFile.Read(path, RemoteConfigDocument.MaxBytes) is { } text
                ? RemoteConfigDocument.Parse(text).ToImmutableDictionary(StringComparer.Ordinal)
                : ImmutableDictionary<string, string>.Empty;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // A damaged file doesn't stop construction; it stays on disk until an activation that
            // changes the values replaces it.
            log($"Activated remote configuration {path} could not be read ({e.Message}); the registered defaults are in force");
            return ImmutableDictionary<string, string>.Empty;
        }
    }

    /// <summary>
    /// HttpClient reports its timeout as a cancelled task, whose own message would tell a reader
    /// little.
    /// </summary>
    private static string Describe(Exception e) => e switch
    {
        TaskCanceledException => "no answer in time",
        _ => e.Message,
    };
}
