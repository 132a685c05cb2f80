namespace Redline.Game.Ads.Services;

/// <summary>What the mediation service tells about an ad it served: the unit, the format as it names it, the network that filled it and what it paid (US dollars).</summary>
public sealed record MediationAdInfo(string adUnitIdentifier, string adFormat, string networkName, string placement, double revenue);
