using Skyline.Engine.Platform;

namespace Skyline.Game.Tests.Services;

/// <summary>Stands in for the system browser: records what would have been opened, with the real safety rule.</summary>
public sealed class FakeLinks : ILinkOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string address)
    {
        if (!WebAddress.IsSafe(address)) return false;
        Opened.Add(address);
        return true;
    }
}
