namespace Redline.Game.Ads.Services;

/// <summary>What a service asks the ad screen to show full screen, and the callbacks it wants back.</summary>
public sealed class FullScreenAdRequest
{
    public AdFormat format;
    public HouseAd creative = HouseAd.all[0];
    /// <summary>Shown with a "TEST AD" badge: the unit is one of the service's published test units.</summary>
    public bool testAd;
    /// <summary>Seconds before the close control appears.</summary>
    public float closeDelay = 3;
    /// <summary>Seconds the ad must play to earn <see cref="reward"/>; 0 for an ad without a reward.</summary>
    public float watchDuration;
    public AdReward? reward;
    public Action? onClicked;
    public Action<AdReward>? onRewarded;
    public Action? onClosed;
}
