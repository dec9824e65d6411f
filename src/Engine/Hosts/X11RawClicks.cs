using System.Runtime.InteropServices;

namespace Skyline.Engine;

/// <summary>
/// Counts presses of the left button as the X server sends them, on a connection of its own. The window library
/// only compares the button's state from one frame to the next, so a click whose press and release both come
/// in between two frames (a touchpad tap, a quick click) leaves no trace there; here every press is counted.
/// Raw events say nothing of where the click was, so the caller decides whether it was on the window; the same
/// connection tells where the pointer is on the desktop when asked.
/// Where there is no X server or no XInput2, it counts nothing and the window library's view is all there is.
/// </summary>
internal sealed partial class X11RawClicks : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XInput = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int LeftButton = 1;
    private const int AllMasterDevices = 1;
    private const int EventSize = 192; // an XEvent is 24 longs
    private const int CookieExtension = 32;
    private const int CookieEvType = 36;
    private const int CookieData = 48;
    private const int RawEventDetail = 56;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly IntPtr buffer = Marshal.AllocHGlobal(EventSize);

    private X11RawClicks(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>A counter over a connection of its own, or null where raw X input cannot be had.</summary>
    public static X11RawClicks? TryOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || !HasRawEvents(display) || !SelectRawPresses(display))
            {
                XCloseDisplay(display);
                return null;
            }
            XFlush(display);
            return new X11RawClicks(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The left-button presses that arrived since the last call.</summary>
    public int TakePresses()
    {
        var presses = 0;
        while (XPending(display) > 0)
        {
            XNextEvent(display, buffer);
            if (Marshal.ReadInt32(buffer) != GenericEvent || Marshal.ReadInt32(buffer, CookieExtension) != opcode) continue;
            if (XGetEventData(display, buffer) == 0) continue;
            if (Marshal.ReadInt32(buffer, CookieEvType) == RawButtonPress
                && Marshal.ReadInt32(Marshal.ReadIntPtr(buffer, CookieData), RawEventDetail) == LeftButton)
                presses++;
            XFreeEventData(display, buffer);
        }
        return presses;
    }

    /// <summary>Where the pointer is on the desktop, asked of the X server now; null when it is on another screen.</summary>
    public System.Numerics.Vector2? PointerOnDesktop()
    {
        var onThisScreen = XQueryPointer(display, XDefaultRootWindow(display), out _, out _, out var x, out var y, out _, out _, out _);
        return onThisScreen != 0 ? new System.Numerics.Vector2(x, y) : null;
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        Marshal.FreeHGlobal(buffer);
    }

    /// <summary>Raw events reach any client from version 2.1 on. Asking first matters: a request the server does not
    /// know would go to the process-wide X error handler, whose default ends the process.</summary>
    private static bool HasRawEvents(IntPtr display)
    {
        int major = 2, minor = 1;
        return XIQueryVersion(display, ref major, ref minor) == 0 && (major > 2 || (major == 2 && minor >= 1));
    }

    private static unsafe bool SelectRawPresses(IntPtr display)
    {
        var bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] = (byte)(1 << (RawButtonPress & 7));
        var mask = stackalloc byte[16];
        *(int*)mask = AllMasterDevices;
        *(int*)(mask + 4) = 4;
        *(byte**)(mask + 8) = bits;
        return XISelectEvents(display, XDefaultRootWindow(display), (IntPtr)mask, 1) == 0;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XQueryPointer(IntPtr display, nuint window, out nuint root, out nuint child,
        out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);

    [LibraryImport(X11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(IntPtr display, IntPtr eventReturn);

    [LibraryImport(X11)]
    private static partial int XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(XInput)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(XInput)]
    private static partial int XISelectEvents(IntPtr display, nuint window, IntPtr masks, int count);
}
