using System.Runtime.InteropServices;

namespace Skyline.Game.Tests.Window;

/// <summary>Sends key presses through the X server as a keyboard would; down and up are sent in different frames,
/// as a finger does, since the window library compares key states from one frame to the next.</summary>
internal static class XTestKeyboard
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const ulong F11 = 0xffc8;

    public static void F11Down() => Send(F11, down: true);

    public static void F11Up() => Send(F11, down: false);

    private static void Send(ulong keysym, bool down)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) throw new InvalidOperationException("no X display to type on");
        try
        {
            XTestFakeKeyEvent(display, XKeysymToKeycode(display, keysym), down ? 1 : 0, 0);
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

    [DllImport(X11)]
    private static extern uint XKeysymToKeycode(IntPtr display, ulong keysym);

    [DllImport(XTest)]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);
}
