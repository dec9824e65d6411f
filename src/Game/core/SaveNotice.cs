using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Core;

/// <summary>
/// The strip along the top of every screen that stays while progress is not reaching the disk, saying why, so a
/// player never plays on believing a win is kept. It goes by itself once a save goes through again.
/// </summary>
public sealed class SaveNotice : Singleton<SaveNotice>
{
    public const string UnreadableLine = "PROGRESS NOT SAVED: THE SAVE FILE CANNOT BE READ";
    public const string DiskFullLine = "PROGRESS NOT SAVED: THE DISK IS FULL";
    public const string UnwritableLine = "PROGRESS NOT SAVED: THE SAVE FOLDER REFUSES WRITES";

    public SceneObject? strip;
    public Text? line;

    private SaveProblem shown = SaveProblem.None;

    protected override bool PersistAcrossLoads => true;

    protected override void OnSingletonAwake() => strip?.SetActive(false);

    /// <summary>True while the notice is on screen.</summary>
    public bool IsShowing => strip is { ActiveSelf: true };

    protected override void Update()
    {
        var problem = SavingLoadingManager.Instance?.Problem ?? SaveProblem.None;
        if (problem == shown) return;
        shown = problem;
        strip?.SetActive(problem != SaveProblem.None);
        if (line is not null) line.Content = LineFor(problem);
    }

    public static string LineFor(SaveProblem problem) => problem switch
    {
        SaveProblem.SaveUnreadable => UnreadableLine,
        SaveProblem.DiskFull => DiskFullLine,
        SaveProblem.FolderUnwritable => UnwritableLine,
        _ => string.Empty,
    };
}
