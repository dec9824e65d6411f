using System.Globalization;
using System.Text.Json;

namespace Skyline.Engine;

/// <summary>
/// A small key-value store kept as a JSON file in the data folder; every change is written at once. A change that
/// cannot be written (a full disk, a folder turned read-only) still holds for the rest of the session, and the
/// next change that can be written carries it to the file.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";
    private const int MaxFileBytes = 64 * 1024;
    private readonly DataStore store;
    private readonly Action<string> log;
    private Dictionary<string, string>? values;
    private string? lastProblem;

    internal PreferenceStore(DataStore store, Action<string> log)
    {
        this.store = store;
        this.log = log;
    }

    private Dictionary<string, string> Values => values ??= Read();

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => Values.TryGetValue(key, out var v) ? v : fallback;

    public int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        Values.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : fallback;

    public void SetString(string key, string value) => Put(key, value);

    public void SetInt(string key, int value) => Put(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => Put(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) Write();
    }

    private void Put(string key, string value)
    {
        Values[key] = value;
        Write();
    }

    /// <summary>The stored values; a file that cannot be read costs the stored settings, never the start, and says so once.</summary>
    private Dictionary<string, string> Read()
    {
        var path = store.PathFor(FileName);
        DataStore.RemoveLeftoverTemporaries(path);
        try
        {
            var text = SmallTextFile.Read(path, MaxFileBytes);
            if (text is null) return new Dictionary<string, string>();
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? throw new InvalidDataException("it holds null");
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            // InvalidOperationException is JSON text that is not valid text (a lone surrogate in an escape).
            log($"Settings file {path} could not be read ({e.Message}); the defaults are used");
            return new Dictionary<string, string>();
        }
    }

    private void Write()
    {
        try
        {
            DataStore.WriteAllTextAtomic(store.PathFor(FileName), JsonSerializer.Serialize(Values), store.Open);
            lastProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Told once for a run of identical failures: a slider dragged on a full disk would otherwise fill the log.
            var problem = $"Settings could not be saved ({e.Message}); they hold until the game closes";
            if (problem != lastProblem) log(problem);
            lastProblem = problem;
        }
    }
}
