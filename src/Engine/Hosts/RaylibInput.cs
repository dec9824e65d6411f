using Raylib_cs;

namespace Skyline.Engine;

/// <summary>Reads the window's mouse (as the primary touch), real touches when present, and the keyboard.
/// The pointer goes through <see cref="PointerEdges"/>, with presses the window library missed counted from
/// the X server when it can be asked, so no click is dropped however short.</summary>
internal sealed class RaylibInput : IInputSource, IDisposable
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private readonly PointerEdges mouse = new();
    private readonly PointerEdges touch = new();
    private readonly ClickLedger ledger = new();
    private readonly X11RawClicks? rawClicks = X11RawClicks.TryOpen();
    private readonly PointerAfterWindowChange afterWindowChange = new();
    private readonly Func<System.Numerics.Vector2?> pointerOnDesktop;
    private bool touchHeld;

    public RaylibInput() => pointerOnDesktop = () => rawClicks?.PointerOnDesktop();

    public void Sample(InputState state)
    {
        // Read every frame so presses made outside the window never pile up to be counted later.
        var counted = rawClicks?.TakePresses() ?? 0;
        if (!Raylib.IsCursorOnScreen()) counted = 0;
        if (Raylib.GetTouchPointCount() > 0 || touchHeld)
        {
            var touching = Raylib.GetTouchPointCount() > 0;
            var position = touching ? Raylib.GetTouchPosition(0) : state.PointerPosition;
            var (held, down, up) = touch.Step(touching, touching && !touchHeld, !touching && touchHeld);
            state.SetPointer(position, held, down, up);
            touchHeld = touching;
        }
        else
        {
            var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
            var missed = ledger.Step(pressed, counted);
            var (held, down, up) = mouse.Step(Raylib.IsMouseButtonDown(MouseButton.Left), pressed,
                Raylib.IsMouseButtonReleased(MouseButton.Left), missed);
            state.SetPointer(afterWindowChange.Position(Raylib.GetMousePosition(), WindowArea(), pointerOnDesktop), held, down, up);
        }
        state.ClearKeys();
        foreach (var key in Keys)
        {
            var k = (KeyboardKey)(int)key;
            state.SetKey(key, Raylib.IsKeyDown(k), Raylib.IsKeyPressed(k), Raylib.IsKeyReleased(k));
        }
    }

    public void Dispose() => rawClicks?.Dispose();

    private static PixelRect WindowArea()
    {
        var at = Raylib.GetWindowPosition();
        return new PixelRect((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
