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

    public static T LoadJsonData() => Load(savePath, logText: true);

    public static T LoadJsonData(string path) => Load(path, logText: false);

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

    private static T Load(string path, bool logText)
    {
        if (!DataStore.Exists(path))
        {
            Runtime.Log.Write("No save data to load");
            return new T();
        }
        string text;
        try
        {
            text = DataStore.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SavingCorruptFileKeeper.KeepAside(path, e.Message);
            return new T();
        }
        if (logText) Runtime.Log.Write("Loaded: " + text);
        var rejectedKeys = new List<string>();
        try
        {
            var record = SavingRecordReader.Read<T>(text, rejectedKeys);
            foreach (var key in rejectedKeys)
                Runtime.Log.Write($"Save data: '{key}' holds an impossible value; it keeps its default");
            return record ?? new T();
        }
        catch (JsonException e)
        {
            SavingCorruptFileKeeper.KeepAside(path, e.Message);
            return new T();
        }
    }
}
