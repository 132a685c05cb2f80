using System.Collections;
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Ads.Services;
using Redline.Game.Framework;

namespace Redline.Game.Ads;

/// <summary>
/// The manager of the directly integrated ad network: app-open ads (also when the app returns to the
/// foreground), banners, the 300 × 250 adaptive banner and rewarded interstitials. Every paid
/// impression goes to the ad-revenue tracker. A persistent singleton of the first scene.
/// </summary>
public sealed partial class DirectAdsManager : PersistentAdManager<DirectAdsManager>
{
    sealed class RunState
    {
        public Action? onRewardedInterstitialCompleteAction, onRewardedInterstitialSkipAction;
        public bool AdsForAboveThreeGB;
        public bool AdsForThreeGB = true;
    }

    static RunState State => RunScoped<RunState>.GetOrCreate(static () => new RunState());

    public AdType adType = AdType.TestAds;
    public AdPosition bannerPosition = AdPosition.Top;
    public AdPosition adaptiveBannerPosition = AdPosition.BottomLeft;
    public string TestAppId = AdNetworkTestUnits.application;
    public string appID = "";
    public string bannerId = "", adaptiveId = "", rewardedInterstitialId = "", openAppAdId = "", nativeID = "";

    [NonSerialized] public IAppOpenAd? openAppView;
    [NonSerialized] public IBannerAd? bannerView, adaptiveBannerView;
    [NonSerialized] public IRewardedInterstitialAd? rewardedInterstitialView;
    [NonSerialized] public AdViewState openAppViewState = AdViewState.Idle;
    [NonSerialized] public AdViewState rewardedInterstitialViewState = AdViewState.Idle;
    [NonSerialized] public bool initialized;
    [NonSerialized] public bool adaptiveBannerShowing;
    [NonSerialized] public bool isRewardedInterstitialGranted;
    [NonSerialized] IAdNetwork? network;

    public static Action? onRewardedInterstitialCompleteAction
    {
        get => State.onRewardedInterstitialCompleteAction;
        set => State.onRewardedInterstitialCompleteAction = value;
    }

    public static Action? onRewardedInterstitialSkipAction
    {
        get => State.onRewardedInterstitialSkipAction;
        set => State.onRewardedInterstitialSkipAction = value;
    }

    /// <summary>More than 3584 MB of memory (always in test mode): gates the app-open ad.</summary>
    public static bool AdsForAboveThreeGB
    {
        get => State.AdsForAboveThreeGB;
        set => State.AdsForAboveThreeGB = value;
    }

    /// <summary>Gates the rewarded interstitial; nothing clears it.</summary>
    public static bool AdsForThreeGB
    {
        get => State.AdsForThreeGB;
        set => State.AdsForThreeGB = value;
    }

    static bool online => Tav_AdsManager.IsInternetAvailable();

    protected override void OnRegistered()
    {
        AdsForAboveThreeGB = adType == AdType.TestAds || SystemInfo.systemMemorySize > 3584;
        network = AdServices.network;
        network.appStateChanged += OnAppStateChanged;
    }

    protected override void Start()
    {
        if (instance == this) StartCoroutine(StartUp());
    }

    protected override void OnDestroy()
    {
        if (network is not null) network.appStateChanged -= OnAppStateChanged;
        network = null;
    }

    IEnumerator StartUp()
    {
        if (adType == AdType.TestAds)
        {
            appID = TestAppId;
            openAppAdId = AdNetworkTestUnits.appOpen;
            bannerId = AdNetworkTestUnits.banner;
            adaptiveId = AdNetworkTestUnits.adaptiveBanner;
            rewardedInterstitialId = AdNetworkTestUnits.rewardedInterstitial;
        }
        yield return new WaitForSecondsRealtime(3);
        if (online && AdsRemoteConfigManager.Instance is not { HideAllAds: true }) network!.Initialize(OnInitialized);
        yield return new WaitForSecondsRealtime(0.5f);
    }

    void OnInitialized()
    {
        if (!this) return;
        initialized = true;
        StartCoroutine(FirstRequests());
    }

    IEnumerator FirstRequests()
    {
        yield return new WaitForSeconds(0.6f);
        if (AdsRemoteConfigManager.Instance is { useDirectAppOpen: true }) RequestAppOpenAd();
        yield return new WaitForSeconds(0.6f);
        RequestRewardedInterstitial();
    }

    /// <summary>Back in front of the player: an app-open ad, unless one of ours is on screen already.</summary>
    void OnAppStateChanged(AppState state)
    {
        if (state != AppState.Foreground || !this) return;
        if (openAppViewState == AdViewState.IsShowing || rewardedInterstitialViewState == AdViewState.IsShowing) return;
        Tav_AdsManager.ShowAppOpen();
    }

    /// <summary>Reports a paid impression to the ad-revenue tracker in currency units.</summary>
    static void ReportPaid(AdValue value) =>
        AdServices.revenueTracker.TrackAdRevenue(new AdRevenueRecord(AdRevenueRecord.DirectNetworkSource, value.valueMicros / 1_000_000.0, value.currencyCode));
}
