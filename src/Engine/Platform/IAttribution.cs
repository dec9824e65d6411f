namespace Skyline.Engine.Platform;

/// <summary>The ad-revenue attribution service.</summary>
public interface IAttribution
{
    void TrackAdRevenue(AdRevenue revenue);
}
