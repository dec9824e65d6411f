namespace Skyline.Engine.Platform;

/// <summary>Opens a web page outside the game.</summary>
public interface ILinkOpener
{
    /// <summary>True when the page was handed to the system; false (and nothing opened) for an unsafe address.</summary>
    bool Open(string address);
}
