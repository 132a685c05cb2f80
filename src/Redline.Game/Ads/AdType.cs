namespace Redline.Game.Ads;

/// <summary>Test ads come from the services' published test units; live ads from the units configured on the manager.</summary>
public enum AdType
{
    TestAds = 0,
    LiveAds = 1,
}
