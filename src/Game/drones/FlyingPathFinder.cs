using Skyline.Engine;

namespace Skyline.Game.Drones;

/// <summary>Marks a drone that would find its way round walls to the hero; drones today fly straight, so it only names the hero. No drone template carries it; a drone that steers round walls would.</summary>
public sealed class FlyingPathFinder : Component
{
    public SceneObject? targetPlayer;
}
