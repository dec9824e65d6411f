using System.Text.Json;
using Skyline.Engine;

namespace Skyline.Game.Core;

/// <summary>
/// Turns a record into JSON text and back and keeps it in the data folder under the record type's name
/// ("SavingModel", no extension). Writes go through a temporary file, so a crash mid-write leaves the old save
/// whole; failures are logged and play goes on.
/// </summary>
public static class SavingSystem<T> where T : class, new()
{
    private static string? cachedFolder;
    private static string? cachedPath;

    /// <summary>
    /// The record's file in the running engine's data folder. It is worked out again whenever that folder
    /// changes, because one process may run several engines in turn (tests do), each with its own folder.
    /// </summary>
    public static string savePath
    {
        get
        {
            var folder = Runtime.Storage.Folder;
            if (cachedPath is null || cachedFolder != folder)
            {
                cachedFolder = folder;
                cachedPath = Path.Combine(folder, typeof(T).Name);
            }
            return cachedPath;
        }
    }

    public static void SaveJsonData(T gameData) => SaveJsonData(gameData, savePath);

    public static void SaveJsonData(T gameData, string path) =>
        Write(path, JsonSerializer.Serialize(gameData, SavingJsonFormat.Compact));

    public static void SaveJsonDataNullable(T gameData) =>
        Write(savePath, JsonSerializer.Serialize(gameData, SavingJsonFormat.IndentedWithoutNulls));

    public static T LoadJsonData() => Read(savePath, logText: true).Record;

    public static T LoadJsonData(string path) => Read(path, logText: false).Record;

    /// <summary>Reads the record's own file as <see cref="LoadJsonData()"/> does, telling how it went.</summary>
    public static SavingRead<T> ReadSave() => Read(savePath, logText: true);

    private static void Write(string path, string text)
    {
        try
        {
            DataStore.WriteAllTextAtomic(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Write($"Could not save {path}: {e.Message}");
        }
    }

    private static SavingRead<T> Read(string path, bool logText)
    {
        if (!DataStore.Exists(path))
        {
            Runtime.Log.Write("No save data to load");
            return new(new T(), SavingReadOutcome.NoFile);
        }
        string text;
        try
        {
            text = PatientRead.Run(() => DataStore.ReadAllText(path), PatientRead.StartupPauses, Thread.Sleep);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Write($"Save data could not be read ({e.Message}); the file is left as it is and progress will not be saved this session");
            return new(new T(), SavingReadOutcome.LeftInPlace);
        }
        if (logText) Runtime.Log.Write("Loaded: " + text);
        var rejectedKeys = new List<string>();
        T? record;
        try
        {
            record = SavingRecordReader.Read<T>(text, rejectedKeys);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever in the content defeats the reader (bad JSON, a key that is not valid text), the save is
            // unreadable: kept aside for recovery, and play goes on saving from a fresh record.
            return new(new T(), SavingCorruptFileKeeper.KeepAside(path, e.Message) ? SavingReadOutcome.KeptAside : SavingReadOutcome.LeftInPlace);
        }
        if (rejectedKeys.Count == 0) return new(record ?? new T(), SavingReadOutcome.Loaded);
        foreach (var key in rejectedKeys)
            Runtime.Log.Write($"Save data: '{key}' holds an impossible value; it keeps its default");
        return new(record!, SavingCorruptFileKeeper.KeepCopy(path) ? SavingReadOutcome.LoadedOriginalKept : SavingReadOutcome.LeftInPlace);
    }
}
