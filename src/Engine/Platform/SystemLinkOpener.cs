using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Skyline.Engine.Platform;

/// <summary>
/// Opens an http(s) page in the system browser: the system's opener program is started directly with the
/// address as its one argument, never through a shell, so nothing in the address can run as a command.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    private readonly Action<string> log;
    private readonly Func<ProcessStartInfo, bool> start;

    public SystemLinkOpener(Action<string> log, Func<ProcessStartInfo, bool>? start = null)
    {
        this.log = log;
        this.start = start ?? StartProcess;
    }

    public bool Open(string address)
    {
        if (!WebAddress.IsSafe(address))
        {
            log($"Link not opened: '{address}' is not an http(s) address");
            return false;
        }
        var info = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows)) info.ArgumentList.Add("url.dll,FileProtocolHandler");
        info.ArgumentList.Add(address);
        if (start(info)) return true;
        log($"Link not opened: the system browser could not be started for {address}");
        return false;
    }

    public static string OpenerProgram() =>
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "rundll32"
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open"
        : "xdg-open";

    private static bool StartProcess(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return false;
        }
    }
}
