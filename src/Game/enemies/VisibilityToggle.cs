using Skyline.Engine;

namespace Skyline.Game.Enemies;

/// <summary>Whether the enemy is on screen, as its target marker last saw it; its bar and its body read it.</summary>
public sealed class VisibilityToggle : Component
{
    public bool visible;
}
