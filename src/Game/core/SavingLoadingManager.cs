using Skyline.Engine;

namespace Skyline.Game.Core;

/// <summary>
/// Owns the one live save record, <see cref="SavingData"/>, and writes it whenever someone invokes
/// <see cref="SaveGame"/>. It is created by the boot before any scene and lives across scene loads.
/// </summary>
public sealed class SavingLoadingManager : Singleton<SavingLoadingManager>
{
    private static SavingModel savingData = new();

    /// <summary>The record every class copies its slice out of and back into; never null.</summary>
    public static SavingModel SavingData
    {
        get => savingData;
        set => savingData = value ?? new SavingModel();
    }

    /// <summary>Invoke through <c>Instance</c> to write the whole record. An instance field, so a duplicate's own
    /// subscription is never reached by the game's callers and cannot write a second time.</summary>
    public Action? SaveGame;

    /// <summary>Offered for symmetry with <see cref="SaveGame"/>; the record is read only once, when the manager wakes.</summary>
    public Action? LoadGame;

    // Saves asked for inside SaveAsOne, written once at its end.
    private int gathering;
    private bool gatheredWrite;

    protected override bool PersistAcrossLoads => true;

    protected override void Awake()
    {
        base.Awake();
        SaveGame += Save;
    }

    /// <summary>
    /// The load happens on waking, not in Start: the first scene's components copy their values out of the
    /// record in their own Start, which may run in the same frame before this manager's; waking happens the
    /// moment the boot creates the manager, before any scene object exists.
    /// </summary>
    protected override void OnSingletonAwake()
    {
        SavingData = new SavingModel();
        Load();
    }

    /// <summary>True when the save on disk could not be read and is not to be replaced this session.</summary>
    public bool WritesHeld { get; private set; }

    /// <summary>What keeps progress from the disk now, for the on-screen notice; None while saves go through.</summary>
    public SaveProblem Problem { get; private set; }

    public void Load()
    {
        var read = SavingSystem<SavingModel>.ReadSave(SavingLimits.Mend);
        SavingData = read.Record;
        WritesHeld = read.Outcome == SavingReadOutcome.LeftInPlace;
        // A full disk or a folder that refuses writes is found now, not at the first save a level away.
        Problem = WritesHeld ? SaveProblem.SaveUnreadable : ProblemOf(DataStore.CheckWritable(Runtime.Storage.Folder, Runtime.Storage.Open));
    }

    /// <summary>Writes the record; a duplicate that is going away writes nothing, and neither does a session
    /// whose save could not be read, so that save is still there to load next time.</summary>
    public void Save()
    {
        if (Instance != this || WritesHeld) return;
        if (gathering > 0)
        {
            gatheredWrite = true;
            return;
        }
        Problem = SavingSystem<SavingModel>.SaveJsonData(SavingData) switch
        {
            null => SaveProblem.None,
            IOException e when DataStore.IsDiskFull(e) => SaveProblem.DiskFull,
            _ => SaveProblem.FolderUnwritable,
        };
    }

    private static SaveProblem ProblemOf(FolderCheck check) =>
        check.Problem is null ? SaveProblem.None : check.DiskFull ? SaveProblem.DiskFull : SaveProblem.FolderUnwritable;

    /// <summary>
    /// Runs <paramref name="changes"/> with every save it asks for gathered into one write at its end, so a step that
    /// several classes save a part of (a win: the reward waiting, the level raised, the enemies made tougher) is on the
    /// disk whole or not at all. Without a live manager the changes still run.
    /// </summary>
    public static void SaveAsOne(Action changes)
    {
        if (Instance is not { } manager)
        {
            changes();
            return;
        }
        manager.gathering++;
        try
        {
            changes();
        }
        finally
        {
            manager.gathering--;
            if (manager.gathering == 0 && manager.gatheredWrite)
            {
                manager.gatheredWrite = false;
                manager.SaveGame?.Invoke();
            }
        }
    }

    /// <summary>When the live manager goes (the engine shuts down), the record goes with it, so a later engine in
    /// the same process starts from a clean record rather than this run's.</summary>
    protected override void OnDestroy()
    {
        var wasInstance = Instance == this;
        base.OnDestroy();
        SaveGame = null;
        if (wasInstance) SavingData = new SavingModel();
    }
}
