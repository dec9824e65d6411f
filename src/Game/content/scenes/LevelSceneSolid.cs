using Skyline.Engine;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Content.Scenes;

/// <summary>A box of the level built as a scene object (placed at the box's centre, scaled to its size).</summary>
public sealed record LevelSceneSolid(SceneObject Object, LayoutBox Box);
