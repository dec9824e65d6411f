namespace Skyline.Engine.Platform;

/// <summary>
/// A full-screen advert on screen: what its overlay draws (the time left, whether it may be closed) and the one
/// thing a player can do to it, <see cref="Close"/>. Closing a video before its end forfeits the reward.
/// </summary>
public sealed class AdShowing
{
    internal AdShowing(AdKind kind, double length, double closableAfter, int creative)
    {
        Kind = kind;
        Length = length;
        ClosableAfter = closableAfter;
        Creative = creative;
    }

    public AdKind Kind { get; }

    /// <summary>Real seconds the advert runs.</summary>
    public double Length { get; }

    /// <summary>Real seconds before the close control works (0 for a video: closing early is allowed and forfeits).</summary>
    public double ClosableAfter { get; }

    /// <summary>Which of the house adverts is showing, so the overlay can vary its picture.</summary>
    public int Creative { get; }

    public double Elapsed { get; internal set; }
    public double Remaining => Math.Max(0, Length - Elapsed);
    public bool Finished => Elapsed >= Length;
    public bool CanClose => Elapsed >= ClosableAfter;
    public bool CloseRequested { get; private set; }
    public bool Closed { get; internal set; }

    private bool clicked;

    /// <summary>A press on the advert itself (its call to action).</summary>
    public void Click() => clicked = true;

    internal bool TakeClick()
    {
        var was = clicked;
        clicked = false;
        return was;
    }

    /// <summary>The close control: ignored until <see cref="CanClose"/>.</summary>
    public void Close()
    {
        if (CanClose) CloseRequested = true;
    }
}
