using System.Runtime.InteropServices;

namespace Skyline.Game.Tests.Window;

/// <summary>Sends pointer and key events through the X server as a device would, so the window sees a real click or
/// key. A key's down and up go in different frames, as a finger does, since the window library compares key states
/// from one frame to the next.</summary>
internal static class XTestInput
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const ulong F11 = 0xffc8;

    /// <summary>Moves to the screen point and sends the left button's press and release at once, as a tap does
    /// between two frames.</summary>
    public static void QuickClick(int x, int y) => Send(display =>
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XSync(display, 0);
        XTestFakeButtonEvent(display, 1, 1, 0);
        XTestFakeButtonEvent(display, 1, 0, 0);
    });

    /// <summary>Moves the pointer to the screen point without pressing.</summary>
    public static void MoveTo(int x, int y) => Send(display => XTestFakeMotionEvent(display, -1, x, y, 0));

    /// <summary>Presses and releases the left button where the pointer already is, with no movement first.</summary>
    public static void ClickInPlace() => Send(display =>
    {
        XTestFakeButtonEvent(display, 1, 1, 0);
        XTestFakeButtonEvent(display, 1, 0, 0);
    });

    public static void F11Down() => Send(display => XTestFakeKeyEvent(display, XKeysymToKeycode(display, F11), 1, 0));

    public static void F11Up() => Send(display => XTestFakeKeyEvent(display, XKeysymToKeycode(display, F11), 0, 0));

    private static void Send(Action<IntPtr> events)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) throw new InvalidOperationException("no X display to send input to");
        try
        {
            events(display);
            XSync(display, 0);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport(XTest)]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport(XTest)]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);

    [DllImport(X11)]
    private static extern uint XKeysymToKeycode(IntPtr display, ulong keysym);

    [DllImport(XTest)]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);
}
