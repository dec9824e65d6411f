using Skyline.Engine;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Hero;

/// <summary>Lets a <see cref="SwingPilot"/> play a level in the real window: it starts play and then stands in for the finger.</summary>
internal sealed class PilotSystem : IEngineSystem
{
    private readonly EngineRuntime runtime;
    private SwingPilot? pilot;
    private bool held;
    private int settle = 10;

    public PilotSystem(EngineRuntime runtime) => this.runtime = runtime;

    public void AfterInput()
    {
        if (pilot is null)
        {
            if (GameStateManager.Instance is not { } state || SceneObject.FindObjectOfType<LevelSceneRoot>() is not { } level || settle-- > 0) return;
            // As the start button does, without the first level's tutorial.
            HomeScreen_UI.Instance?.SceneObject.SetActive(false);
            state.StartGameNormally();
            pilot = new SwingPilot(level.Layout, 1f / 60f);
            return;
        }
        var press = pilot.Next();
        var down = press == true;
        var up = press == false;
        if (down) held = true;
        if (up) held = false;
        runtime.Input.SetPointer(pilot.Pointer, held, down, up);
    }
}
