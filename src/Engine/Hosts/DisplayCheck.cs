using System.Runtime.InteropServices;

namespace Skyline.Engine;

/// <summary>
/// Whether the window can be opened at all. Without a display the window library fails deep inside and the
/// process dies with a segmentation fault before it can say anything, so on X11 systems the display is asked
/// first, the way the window library will ask it.
/// </summary>
public static partial class DisplayCheck
{
    private const string X11 = "libX11.so.6";
    private const int Attempts = 5;
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    /// <summary>Null when the window can be opened; otherwise what is wrong, in words.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        using var connection = Connect(environment, out var problem);
        return problem;
    }

    /// <summary>
    /// Connects to the display, and keeps the connection until disposed: hold it until the window is open. An X
    /// server with no client left resets itself (a virtual display does by default) and refuses connections for
    /// a moment, so letting go of this one just before the window library connects could leave it without one.
    /// </summary>
    /// <returns>The connection, or null with <paramref name="problem"/> saying what is wrong (or null where
    /// there is nothing to ask, off X11).</returns>
    public static IDisposable? Connect(Func<string, string?> environment, out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            problem = "there is no display to open the window on (DISPLAY is not set)";
            return null;
        }
        try
        {
            // A server that has just lost its last client is resetting and turns callers away for a moment.
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                var connection = XOpenDisplay(display);
                if (connection != IntPtr.Zero) return new Connection(connection);
                if (attempt < Attempts) Thread.Sleep(Pause);
            }
            problem = $"the display '{display}' cannot be opened";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"the X11 library ({X11}) that the window needs is not installed";
        }
        return null;
    }

    private sealed class Connection(IntPtr display) : IDisposable
    {
        private IntPtr display = display;

        public void Dispose()
        {
            if (display == IntPtr.Zero) return;
            XCloseDisplay(display);
            display = IntPtr.Zero;
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
