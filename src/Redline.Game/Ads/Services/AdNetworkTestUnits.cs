namespace Redline.Game.Ads.Services;

/// <summary>The ad network's published test identifiers: they always serve clearly marked test ads.</summary>
public static class AdNetworkTestUnits
{
    public const string application = "test-app~0000000000";
    public const string banner = "test-unit/banner";
    public const string adaptiveBanner = "test-unit/adaptive-banner";
    public const string rewardedInterstitial = "test-unit/rewarded-interstitial";
    public const string appOpen = "test-unit/app-open";

    public static bool IsTest(string unitId) => unitId.StartsWith("test-", StringComparison.Ordinal);
}
