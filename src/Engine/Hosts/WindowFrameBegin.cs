/*
 * Copies the window's current size into the runtime and toggles fullscreen on F11 once input is
 * read, then begins and clears the drawing that WindowFramePresent later ends.
 */
using Raylib_cs;

namespace Skyline.Engine;

/// <summary>Opens the frame's drawing before any other system draws.</summary>
internal sealed class WindowFrameBegin : IEngineSystem
{
    private readonly EngineRuntime runtime;

    public WindowFrameBegin(EngineRuntime runtime) => this.runtime = runtime;

    public void AfterInput()
    {
        // Read anew each frame because the player can resize the window.
        runtime.ScreenWidth = Raylib.GetScreenWidth();
        runtime.ScreenHeight = Raylib.GetScreenHeight();
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) runtime.Window.SetFullscreen(!runtime.Window.IsFullscreen);
    }

    public void Render()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(18, 20, 38, 255));
    }
}
