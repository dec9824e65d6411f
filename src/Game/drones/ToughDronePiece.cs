using Skyline.Engine;

namespace Skyline.Game.Drones;

/// <summary>Marks an armour plate of the tough drone, the part a future blow could knock off.</summary>
public sealed class ToughDronePiece : Component
{
}
