namespace Redline.Game.Ads.Services;

/// <summary>The mediation service's fixed test ad units (16 hexadecimal digits each): they serve marked test ads.</summary>
public static class MediationTestUnits
{
    public const string interstitial = "7e57000000000001";
    public const string banner = "7e57000000000002";
    public const string rewarded = "7e57000000000003";

    public static bool IsTest(string unitId) => unitId.StartsWith("7e57", StringComparison.Ordinal) && unitId.Length == 16;
}
