namespace Skyline.Game.Core;

/// <summary>One way on from a screen between levels: the first row of its screen whose condition holds is taken, after
/// an interstitial when <see cref="AdvertFirst"/> and the advert gate allow one.</summary>
public sealed record BetweenLevelRoute(string From, string To, Func<RouteState, bool> When, bool AdvertFirst, string Why)
{
    public override string ToString() => $"{From} -> {To}: {Why}";
}
