using Skyline.Engine;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Content.Scenes;

/// <summary>
/// Sits on the root of a built level and lists what the layout made, so the systems that dress a level
/// (bodies, meshes, the wave tracker, hostages, keys) find their places without searching by name.
/// </summary>
public sealed class LevelSceneRoot : Component
{
    public LevelSceneRoot(LevelLayout layout, LevelScenePlaces places)
    {
        Layout = layout;
        Places = places;
    }

    public LevelLayout Layout { get; }
    public LevelScenePlaces Places { get; }
}
