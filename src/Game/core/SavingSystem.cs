using System.Text.Json;
using Skyline.Engine;

namespace Skyline.Game.Core;

/// <summary>
/// Turns a record into JSON text and back and keeps it in the data folder under the record type's name
/// ("SavingModel", no extension). Writes go through a new temporary file, so a crash mid-write leaves the old save
/// whole; failures are logged and play goes on. A save that is not as the game wrote it is never quietly taken
/// or replaced: what could not be read is kept beside it, and the log says what was wrong.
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

    /// <returns>What kept the record from the disk, or null when it was written.</returns>
    public static Exception? SaveJsonData(T gameData) => SaveJsonData(gameData, savePath);

    /// <inheritdoc cref="SaveJsonData(T)"/>
    public static Exception? SaveJsonData(T gameData, string path) =>
        Write(path, JsonSerializer.Serialize(gameData, SavingJsonFormat.Compact));

    /// <inheritdoc cref="SaveJsonData(T)"/>
    public static Exception? SaveJsonDataNullable(T gameData) =>
        Write(savePath, JsonSerializer.Serialize(gameData, SavingJsonFormat.IndentedWithoutNulls));

    public static T LoadJsonData() => Read(savePath, logText: true, mend: null).Record;

    public static T LoadJsonData(string path) => Read(path, logText: false, mend: null).Record;

    /// <summary>Reads the record's own file as <see cref="LoadJsonData()"/> does, telling how it went.</summary>
    /// <param name="mend">Pulls values the game cannot play with back into range, returning a line for each.</param>
    public static SavingRead<T> ReadSave(Func<T, IReadOnlyList<string>>? mend = null) => Read(savePath, logText: true, mend);

    /// <summary>The largest save read: many times what the record takes, and small enough to hold in memory.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private static Exception? Write(string path, string text)
    {
        try
        {
            DataStore.WriteAllTextAtomic(path, text, Runtime.Storage.Open);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Write($"Could not save {path}: {e.Message}");
            return e;
        }
        // Only a save that reached the disk says so, with the build that wrote it, so a report names its version.
        Runtime.Log.Write($"Saved {path} ({GameVersion.Named})");
        return null;
    }

    private static SavingRead<T> Read(string path, bool logText, Func<T, IReadOnlyList<string>>? mend)
    {
        DataStore.RemoveLeftoverTemporaries(path);
        string? text;
        try
        {
            text = PatientRead.Run(() => SmallTextFile.Read(path, MaxFileBytes), PatientRead.StartupPauses, Thread.Sleep);
        }
        catch (InvalidDataException e)
        {
            // Not a file of text (a folder, a link to nothing, a pipe, bytes that are not UTF-8): nothing in it can
            // be trusted, so it is moved aside whole for recovery and play goes on saving from a fresh record.
            return KeptAside(path, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Write($"Save data could not be read ({e.Message}); the file is left as it is and progress will not be saved this session");
            return new(new T(), SavingReadOutcome.LeftInPlace);
        }
        if (text is null)
        {
            Runtime.Log.Write("No save data to load");
            return new(new T(), SavingReadOutcome.NoFile);
        }
        if (logText) Runtime.Log.Write("Loaded: " + text);
        var problems = new SavingReadProblems();
        T record;
        try
        {
            record = SavingRecordReader.Read<T>(text, problems);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever in the content defeats the reader (bad JSON, a key that is not valid text, no record at
            // all), the save is unreadable.
            return KeptAside(path, e.Message);
        }
        if (mend is not null) problems.Mended.AddRange(mend(record));
        if (!problems.Any) return new(record, SavingReadOutcome.Loaded);
        foreach (var line in problems.LogLines()) Runtime.Log.Write(line);
        return new(record, SavingCorruptFileKeeper.KeepCopy(path) ? SavingReadOutcome.LoadedOriginalKept : SavingReadOutcome.LeftInPlace);
    }

    private static SavingRead<T> KeptAside(string path, string reason) =>
        new(new T(), SavingCorruptFileKeeper.KeepAside(path, reason) ? SavingReadOutcome.KeptAside : SavingReadOutcome.LeftInPlace);
}
