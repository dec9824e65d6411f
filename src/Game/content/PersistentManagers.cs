using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Content;

/// <summary>The managers that live for the whole run, created by the boot after the save manager has loaded the record.</summary>
public static class PersistentManagers
{
    public static void Create()
    {
        new SceneObject(nameof(PersistentWorldData)).AddComponent<PersistentWorldData>();
        new SceneObject(nameof(LevelLoader)).AddComponent<LevelLoader>();
    }
}
