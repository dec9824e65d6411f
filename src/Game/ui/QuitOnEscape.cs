using Skyline.Engine;

namespace Skyline.Game.UI;

/// <summary>On the title screen Escape is "back", and back from the title leaves the game.</summary>
public sealed class QuitOnEscape : Component
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) EngineRuntime.Require().RequestQuit();
    }
}
