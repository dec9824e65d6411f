using Raylib_cs;

namespace Skyline.Engine;

/// <summary>Reads the window's mouse (as the primary touch), real touches when present, and the keyboard.</summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private bool touchHeld;

    public void Sample(InputState state)
    {
        if (Raylib.GetTouchPointCount() > 0 || touchHeld)
        {
            var touching = Raylib.GetTouchPointCount() > 0;
            var position = touching ? Raylib.GetTouchPosition(0) : state.PointerPosition;
            state.SetPointer(position, touching, touching && !touchHeld, !touching && touchHeld);
            touchHeld = touching;
        }
        else
        {
            state.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left),
                Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
        }
        state.ClearKeys();
        foreach (var key in Keys)
        {
            var k = (KeyboardKey)(int)key;
            state.SetKey(key, Raylib.IsKeyDown(k), Raylib.IsKeyPressed(k), Raylib.IsKeyReleased(k));
        }
    }
}
