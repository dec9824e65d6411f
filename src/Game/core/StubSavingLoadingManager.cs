/*
 * Holds the live save record: waking replaces it with defaults and subscribes the writer, so
 * invoking SaveGame serialises whichever record SavingData holds at that moment.
 */
using Skyline.Engine;
namespace Skyline.Game.Core;
public sealed class SavingLoadingManager : Singleton<SavingLoadingManager>
{
    public static SavingModel SavingData { get; set; } = new();
    public Action? SaveGame;
    protected override bool PersistAcrossLoads => true;
    protected override void OnSingletonAwake() { SavingData = new SavingModel(); SaveGame += () => DataStore.WriteAllTextAtomic(Runtime.Storage.PathFor("SavingModel"), System.Text.Json.JsonSerializer.Serialize(SavingData, new System.Text.Json.JsonSerializerOptions { IncludeFields = true })); }
}
