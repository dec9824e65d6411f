using System.Net.Sockets;

namespace Skyline.TestSupport;

/// <summary>Finds out once whether an X display answers, so window tests can run or say why they are skipped.</summary>
public static class DisplayProbe
{
    private static readonly Lazy<string?> Reason = new(Probe);

    /// <summary>Null when a display is there; otherwise why window tests cannot run.</summary>
    public static string? SkipReason => Reason.Value;

    private static string? Probe()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display)) return "no display: DISPLAY is not set (run the tests under xvfb-run)";
        var colon = display.LastIndexOf(':');
        if (colon < 0) return $"no display: cannot read DISPLAY '{display}'";
        var host = display[..colon];
        var numberText = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, out var number)) return $"no display: cannot read DISPLAY '{display}'";
        try
        {
            if (host.Length == 0 || host == "unix")
            {
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));
            }
            else
            {
                using var client = new TcpClient();
                if (!client.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2))) return $"no display: {display} did not answer";
            }
            return null;
        }
        catch (Exception e) when (e is SocketException or AggregateException)
        {
            return $"no display: {display} did not answer ({e.Message})";
        }
    }
}
