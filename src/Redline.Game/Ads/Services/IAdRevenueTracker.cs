namespace Redline.Game.Ads.Services;

/// <summary>The ad-revenue attribution tracker: every paid impression is recorded with its source.</summary>
public interface IAdRevenueTracker
{
    void TrackAdRevenue(AdRevenueRecord record);
}

/// <summary>One paid impression: which integration reported it, what it paid and what served it.</summary>
public sealed record AdRevenueRecord(string source, double revenue, string currency, string? network = null, string? adUnit = null, string? placement = null)
{
    /// <summary>The tracker's source identifiers of the two integrations.</summary>
    public const string DirectNetworkSource = "direct_ad_network", MediationSource = "ad_mediation";
}
