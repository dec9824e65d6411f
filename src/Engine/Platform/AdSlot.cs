namespace Skyline.Engine.Platform;

/// <summary>One advert format's loading state in the stand-in network: idle, loading (with time left) or ready.</summary>
internal sealed class AdSlot
{
    public bool Ready { get; set; }
    public bool Loading => TimeLeft >= 0;
    public double TimeLeft { get; private set; } = -1;

    public bool StartLoad(double delay)
    {
        if (Ready || Loading) return false;
        TimeLeft = delay;
        return true;
    }

    /// <summary>True in the tick the load finishes.</summary>
    public bool Tick(double dt)
    {
        if (!Loading) return false;
        TimeLeft -= dt;
        if (TimeLeft > 0) return false;
        TimeLeft = -1;
        return true;
    }
}
