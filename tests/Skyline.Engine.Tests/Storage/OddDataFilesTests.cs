/*
 * Puts every kind of odd file under every optional file name and checks that reading it gives the
 * defaults, soon, with one line in the log. Kinds knows how to plant a file and what reason to
 * expect; Readers knows how the game reads each name and how its line begins. Cases crosses the
 * two, and the theory plants, reads under a time limit and then compares the line. The readers are
 * static, so they are handed the test instance for its folder and log.
 */
using System.Diagnostics;
using System.Text;
using Skyline.Engine.Platform;

namespace Skyline.Engine.Tests.Storage;

/// <summary>
/// The optional files of the data folder (settings, service settings, remote configuration fetched and activated):
/// whatever is found under their names, the game starts on the defaults within moments and says so in one line.
/// </summary>
public sealed class OddDataFilesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyline-odd-").FullName;
    private readonly List<string> log = new();

    public void Dispose() => Directory.Delete(folder, true);

    /// <param name="Reason">What the line says the file is, when the file's kind decides it.</param>
    private sealed record OddFile(Action<string, string> Plant, string? Reason);

    /// <param name="ReadsDefaults">Reads the file as the game does and tells whether the defaults are in force.</param>
    /// <param name="Line">How the one line about it begins.</param>
    private sealed record Reader(Func<OddDataFilesTests, Task<bool>> ReadsDefaults, Func<string, string> Line);

    /// <summary>
    /// The reason is null for the half surrogate pair, as there the bytes are sound and only the
    /// parsing fails. For the bytes that are not UTF-8, a tilde is swapped for 0xFF after encoding,
    /// a byte UTF-8 never uses. The large file has 70 × 1024 = 71680 characters in its value alone,
    /// above the limit of 65536.
    /// </summary>
    private static readonly Dictionary<string, OddFile> Kinds = new()
    {
        ["a named pipe"] = new((path, _) => MakePipe(path), "it is empty or not a plain file"),
        ["a link to a device that never ends"] = new((path, _) => File.CreateSymbolicLink(path, "/dev/zero"), "it is empty or not a plain file"),
        ["a link to nothing"] = new((path, _) => File.CreateSymbolicLink(path, "/nonexistent/skyline-settings"), "it is a link to nothing"),
        ["a folder"] = new((path, _) => Directory.CreateDirectory(path), "it is a folder"),
        ["an empty file"] = new((path, _) => File.WriteAllText(path, ""), "it is empty or not a plain file"),
        ["bytes that are not UTF-8"] = new((path, name) => File.WriteAllBytes(path, Encoding.UTF8.GetBytes(ValueOf(name, "~")).Select(b => b == '~' ? (byte)0xFF : b).ToArray()),
            "it is not valid UTF-8 text"),
        ["half of a surrogate pair in an escape"] = new((path, name) => File.WriteAllText(path, ValueOf(name, "\\ud800")), null),
        ["a file larger than any of them"] = new((path, name) => File.WriteAllText(path, ValueOf(name, new string('x', 70 * 1024))), "it is larger than 65536 bytes"),
    };

    private static readonly Dictionary<string, Reader> Readers = new()
    {
        [PreferenceStore.FileName] = new(t =>
        {
            // The planted document sets settings.volume, so that key must be missing; the 7 passed
            // as fallback must come back for a key the file does not mention.
            var preferences = new DataStore(t.folder, t.log.Add).Preferences;
            return Task.FromResult(!preferences.HasKey("settings.volume") && preferences.GetInt("settings.banner", 7) == 7);
        }, path => $"Settings file {path} could not be read ("),
        [ServiceSettings.FileName] = new(t => Task.FromResult(ServiceSettings.Load(t.folder, t.log.Add) == new ServiceSettings()),
            path => $"Service settings {path} could not be read ("),
        [LocalRemoteConfig.ActiveFileName] = new(t => Task.FromResult(t.RemoteConfig().GetValue("Int_grace_level").Source == ConfigValueSource.StaticValue),
            path => $"Activated remote configuration {path} could not be read ("),
        [RemoteConfigSettings.FileName] = new(async t =>
        {
            // A fetch from the odd file must throw, and activating afterwards must return false
            // since nothing was fetched. The value's source then shows that no configuration came
            // into force.
            var service = t.RemoteConfig();
            await Assert.ThrowsAnyAsync<Exception>(() => service.FetchAsync(TimeSpan.Zero));
            return !await service.ActivateAsync() && service.GetValue("Int_grace_level").Source == ConfigValueSource.StaticValue;
        }, _ => $"Remote configuration from {RemoteConfigSettings.FileName} is not used ("),
    };

    /// <summary>
    /// Eight kinds by four files give 32 cases, and an entry added to either table joins them by
    /// itself.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var kind in Kinds.Keys)
            foreach (var file in Readers.Keys)
                cases.Add(kind, file);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task An_odd_optional_file_means_the_defaults_and_one_line_and_never_stops_the_start(string kind, string file)
    {
        var path = Path.Combine(folder, file);
        Kinds[kind].Plant(path, file);

        // Run on another thread because a pipe or an endless device could hold the reader for
        // good.
        var read = Task.Run(() => Readers[file].ReadsDefaults(this));

        // If the delay wins, the read is stuck and the test fails after ten seconds. Only once the
        // read has ended is the log looked at.
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.True(await read);
        // Exactly one line: silence fails as much as a second report of the same file does.
        var line = Assert.Single(log);
        Assert.StartsWith(Readers[file].Line(path), line);
        // The brackets are part of the match, so the reason must be the whole of what stands
        // between them.
        if (Kinds[kind].Reason is { } reason) Assert.Contains($"({reason})", line);
    }

    /// <summary>
    /// The service may report from another thread, hence the lock around the shared list. The clock
    /// stands at a fixed time.
    /// </summary>
    private LocalRemoteConfig RemoteConfig() =>
        new(folder, new RemoteConfigSettings(), l => { lock (log) log.Add(l); }, new ManualClock(new DateTime(2026, 6, 1)));

    /// <summary>A document each reader takes a text value from: the service settings' store page, else one key.</summary>
    private static string ValueOf(string file, string value) => file == ServiceSettings.FileName
        ? $"{{\"links\":{{\"storePage\":\"{value}\"}}}}"
        : $"{{\"settings.volume\":\"{value}\"}}";

    private static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
    }
}
