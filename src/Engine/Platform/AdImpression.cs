namespace Skyline.Engine.Platform;

/// <summary>The impression data the mediation SDK reports for a shown advert.</summary>
public sealed record AdImpression(string AdNetwork, string AdUnit, string InstanceName, string Placement, double Revenue);
