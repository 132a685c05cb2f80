using Redline.Engine;

namespace Redline.Game.Ads.Services;

/// <summary>
/// The ad mediation SDK as the game uses it: interstitials, rewarded videos, banners, medium
/// rectangles and app-open ads by ad unit, each format's events, and the ad information behind
/// revenue reports. Events arrive on the main thread.
/// </summary>
public interface IMediationService
{
    /// <summary>The name of the mediation platform, as the revenue event reports it.</summary>
    string platformName { get; }

    void SetSdkKey(string sdkKey);
    void Initialize();
    event Action? sdkInitialized;
    void ShowMediationDebugger();

    MediationAdEvents interstitialEvents { get; }
    MediationAdEvents rewardedEvents { get; }
    MediationAdEvents bannerEvents { get; }
    MediationAdEvents mediumRectangleEvents { get; }
    MediationAdEvents appOpenEvents { get; }

    /// <summary>Creates a banner and starts loading it; it appears on <see cref="ShowBanner"/>.</summary>
    void CreateBanner(string unitId, AdPosition position);
    void SetBannerBackgroundColor(string unitId, Color color);
    void ShowBanner(string unitId);
    void HideBanner(string unitId);

    void CreateMRec(string unitId, AdPosition position);
    void LoadMRec(string unitId);
    void ShowMRec(string unitId);
    void HideMRec(string unitId);

    void LoadInterstitial(string unitId);
    bool IsInterstitialReady(string unitId);
    void ShowInterstitial(string unitId);

    void LoadRewardedAd(string unitId);
    bool IsRewardedAdReady(string unitId);
    void ShowRewardedAd(string unitId);

    void LoadAppOpenAd(string unitId);
    bool IsAppOpenAdReady(string unitId);
    void ShowAppOpenAd(string unitId);

    /// <summary>The last ad served for the unit, or null when it has served none.</summary>
    MediationAdInfo? GetAdInfo(string unitId);
}
