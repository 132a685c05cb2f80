using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Framework;

namespace Redline.Game.Ads;

/// <summary>
/// The one door through which the game asks for ads. Each request is decided here (the placement's
/// switch, the global switches, the stored ads-removed flag, the spacing between interstitials) and
/// handed to the manager that serves its format; callers name a placement, never a network. A request
/// to a manager that is not in the run is dropped.
/// </summary>
public static partial class Tav_AdsManager
{
    public const string RemoveAdsKey = "REMOVE_ADS";

    sealed class RunState
    {
        public DateTime lastInterTime = DateTime.MinValue;
        public int timeToShowInter = 60;
        public bool showAdaptiveBannerAfterFullScreenAd;
        public bool isRewardedInterstitialShown;
    }

    static RunState State => RunScoped<RunState>.GetOrCreate(static () => new RunState());

    /// <summary>When the last interstitial closed; the smallest date lets the first one through.</summary>
    public static DateTime lastInterTime
    {
        get => State.lastInterTime;
        set => State.lastInterTime = value;
    }

    /// <summary>Seconds from the close of one interstitial to the next; the fetched "timeToShowAD" replaces it.</summary>
    public static int timeToShowInter
    {
        get => State.timeToShowInter;
        set => State.timeToShowInter = value;
    }

    /// <summary>The next interstitial's close brings up the adaptive banner instead of the banner.</summary>
    public static bool showAdaptiveBannerAfterFullScreenAd
    {
        get => State.showAdaptiveBannerAfterFullScreenAd;
        set => State.showAdaptiveBannerAfterFullScreenAd = value;
    }

    /// <summary>A rewarded interstitial was started on the current post-race screen.</summary>
    public static bool isRewardedInterstitialShown
    {
        get => State.isRewardedInterstitialShown;
        set => State.isRewardedInterstitialShown = value;
    }

    static AdsRemoteConfigManager? cfg => AdsRemoteConfigManager.Instance;
    static bool adsRemoved => PlayerPrefs.GetInt(RemoveAdsKey) == 1;
    static bool hideAllAds => cfg is { HideAllAds: true };

    public static bool IsInternetAvailable() => Application.internetReachability
        is NetworkReachability.ReachableViaCarrierDataNetwork or NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>The interstitial at a placement, or the banner instead when the placement's switch is off.</summary>
    public static void ShowInterstitial(PlaceholderName sequenceID)
    {
        if (cfg is { } config && !config.CanShowInterstitialAd(sequenceID))
        {
            if (!config.HideAllAds) ShowBanner();
            return;
        }
        if (adsRemoved || hideAllAds || !CanShowInter()) return;
        MediationAdsManager.Instance?.ShowInterstitialAd();
    }

    /// <summary>Whether enough time has passed since the last interstitial closed.</summary>
    public static bool CanShowInter()
    {
        double elapsed = (Time.localNow - lastInterTime).TotalSeconds;
        Log.Info("Inter Time Passed: " + elapsed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return elapsed >= timeToShowInter;
    }

    public static void ResetInterTimer() => lastInterTime = Time.localNow;

    public static void ShowBanner()
    {
        if (cfg is { } config && (!config.BannerShow || config.HideAllAds)) return;
        if (adsRemoved) return;
        if (useDirectBanner) DirectAdsManager.Instance?.RequestAndShowBanner();
        else MediationAdsManager.Instance?.RequestAndShowBanner();
    }

    public static void HideBanner()
    {
        if (!IsInternetAvailable()) return;
        if (useDirectBanner) DirectAdsManager.Instance?.HideBanner();
        else MediationAdsManager.Instance?.HideBanner();
    }

    public static void ShowAdaptiveBanner()
    {
        if (adsRemoved || hideAllAds || !IsInternetAvailable()) return;
        if (useDirectAdaptive) DirectAdsManager.Instance?.RequestAndShowAdaptiveBanner();
        else MediationAdsManager.Instance?.ShowMRec();
    }

    public static void HideAdaptiveBanner()
    {
        if (useDirectAdaptive) DirectAdsManager.Instance?.HideAdaptiveBanner();
        else MediationAdsManager.Instance?.HideMRec();
    }

    /// <summary>Called when the ads-removed state is set: the banner goes.</summary>
    public static void RemoveAdvertisements() => HideBanner();

    // Without the configuration component the scene defaults hold: banner-like ads from the direct network.
    static bool useDirectBanner => cfg?.useDirectBanner ?? true;
    static bool useDirectAdaptive => cfg?.useDirectAdaptive ?? true;

    /// <summary>The app-open ad, when the app starts or returns to the foreground.</summary>
    public static void ShowAppOpen()
    {
        if (!IsInternetAvailable() || adsRemoved) return;
        if (cfg is { } config && (config.HideAllAds || !config.appOpenAd)) return;
        var mediation = MediationAdsManager.Instance;
        if (mediation is { RewardedViewState: AdViewState.IsShowing } or { InterstitialViewState: AdViewState.IsShowing }) return;
        if (cfg is { useDirectAppOpen: true }) DirectAdsManager.Instance?.ShowOpenAppAdIfAvailable();
        else mediation?.ShowAppOpen();
    }

    public static void CheckNetworkConnection() => MediationAdsManager.Instance?.CheckNetworkConnection();
}
