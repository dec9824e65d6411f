using Skyline.Engine;
using Skyline.Game.Hero;

namespace Skyline.Game.Enemies;

/// <summary>The hand end of the web line, kept where the hero's hand holds it. No shipped scene carries it: the hero's rig draws the line from its own hand; a rig with a separate hand end for the line would.</summary>
public sealed class WebHolder : Component
{
    protected override void Update()
    {
        if (Player.Instance?.holdSphere is { IsAlive: true } hand) Transform.Position = hand.Transform.Position;
    }
}
