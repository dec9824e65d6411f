using Skyline.Engine;
using Skyline.Game.Hero;

namespace Skyline.Game.Enemies;

/// <summary>The hand end of the web line, kept where the hero's hand holds it.</summary>
public sealed class WebHolder : Component
{
    protected override void Update()
    {
        if (Player.Instance?.holdSphere is { IsAlive: true } hand) Transform.Position = hand.Transform.Position;
    }
}
