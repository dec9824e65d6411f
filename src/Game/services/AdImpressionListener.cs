using Skyline.Engine;
using Skyline.Engine.Platform;

namespace Skyline.Game.Services;

/// <summary>Hands the revenue of every shown advert to the attribution service.</summary>
public sealed class AdImpressionListener : Component
{
    /// <summary>The attribution service's name for revenue reported by this mediation network.</summary>
    public const string MediationSource = "local_mediation";

    private IAdNetwork? network;

    protected override void Start()
    {
        network = PlatformServices.Current.Ads;
        if (network is not null) network.ImpressionSucceeded += OnImpression;
    }

    protected override void OnDestroy()
    {
        if (network is not null) network.ImpressionSucceeded -= OnImpression;
    }

    private static void OnImpression(AdImpression? impression)
    {
        if (impression is null) return;
        PlatformServices.Current.Attribution?.TrackAdRevenue(
            new AdRevenue(MediationSource, impression.Revenue, "USD", impression.AdNetwork, impression.AdUnit, impression.Placement));
    }
}
