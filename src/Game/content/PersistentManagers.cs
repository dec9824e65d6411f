using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Content;

/// <summary>The managers that live across every scene load, created once by the boot before the first scene.</summary>
public static class PersistentManagers
{
    public static void Create()
    {
        new SceneObject(nameof(SavingLoadingManager)).AddComponent<SavingLoadingManager>();
    }
}
