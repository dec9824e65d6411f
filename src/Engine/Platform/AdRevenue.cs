namespace Skyline.Engine.Platform;

/// <summary>What the attribution service is told about one paid impression.</summary>
public sealed record AdRevenue(string Source, double Revenue, string Currency, string Network, string AdUnit, string Placement);
