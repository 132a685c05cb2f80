using System.Collections;
using Redline.Engine;
using Redline.Game.Ads.Services;
using Redline.Game.Framework;

namespace Redline.Game.Ads;

/// <summary>
/// The manager of the mediation SDK: interstitials and rewarded videos always, and banners, the
/// medium rectangle and app-open ads when the switches choose this side. It reports every paid
/// impression ("ad_impression" and the ad-revenue tracker), logs clicks, restarts the interstitial
/// spacing when one closes, and keeps an offline panel up during a race while there is no network.
/// </summary>
public sealed partial class MediationAdsManager : PersistentAdManager<MediationAdsManager>
{
    sealed class RunState
    {
        public Action? onRewardedVideoAdsCompleteAction;
    }

    static RunState State => RunScoped<RunState>.GetOrCreate(static () => new RunState());

    /// <summary>The mediation platform's name in the revenue event.</summary>
    public const string AdPlatformName = "Redline Local Mediation";

    public MyAdsManagerUI UI = new();
    public AdType adType = AdType.TestAds;
    public string sdkKey = "";
    public string BannerId = "", InterstitialId = "", RewardedId = "";
    public string BannerId_Three_Gb = "", InterstitialId_Three_Gb = "", rewardedVideoId = "";
    public string mrecAdUnitId = "", appOpenID = "";
    public AdPosition bannerPOS = AdPosition.Top;
    public AdPosition mRecPOS = AdPosition.CenterLeft;

    [NonSerialized] public AdViewState BannerViewState = AdViewState.Idle;
    [NonSerialized] public AdViewState InterstitialViewState = AdViewState.Idle;
    [NonSerialized] public AdViewState RewardedViewState = AdViewState.Idle;
    [NonSerialized] public bool isMediationInitialized;
    [NonSerialized] public bool MRecShowing;
    [NonSerialized] IMediationService? sdk;
    [NonSerialized] bool initializationRequested, rewardedLoadWaiting;

    public static readonly WaitForSecondsRealtime constantDelay_Zero_Two = new(0.2f);
    public static readonly WaitForSecondsRealtime adsDelay_Zero_Six = new(0.6f);

    public static Action? onRewardedVideoAdsCompleteAction
    {
        get => State.onRewardedVideoAdsCompleteAction;
        set => State.onRewardedVideoAdsCompleteAction = value;
    }

    static bool online => Tav_AdsManager.IsInternetAvailable();

    protected override void OnRegistered()
    {
        sdk = AdServices.mediation;
    }

    protected override void Start()
    {
        if (instance == this) StartCoroutine(StartUp());
    }

    IEnumerator StartUp()
    {
        if (adType == AdType.TestAds)
        {
            InterstitialId = MediationTestUnits.interstitial;
            BannerId = MediationTestUnits.banner;
            RewardedId = MediationTestUnits.rewarded;
        }
        else
        {
            BannerId = BannerId_Three_Gb;
            InterstitialId = InterstitialId_Three_Gb;
            RewardedId = rewardedVideoId;
        }
        yield return new WaitForSecondsRealtime(2);
        InitializeIfAllowed();
    }

    /// <summary>Starts the SDK once, with a network and unless every ad is hidden.</summary>
    void InitializeIfAllowed()
    {
        if (initializationRequested || !online || AdsRemoteConfigManager.Instance is { HideAllAds: true }) return;
        initializationRequested = true;
        sdk!.sdkInitialized += OnSdkInitialized;
        sdk.SetSdkKey(sdkKey);
        sdk.Initialize();
        if (adType == AdType.TestAds) sdk.ShowMediationDebugger();
    }

    void OnSdkInitialized()
    {
        if (!this) return;
        sdk!.sdkInitialized -= OnSdkInitialized;
        sdk.appOpenEvents.hidden += OnAppOpenHidden;
        sdk.appOpenEvents.revenuePaid += ReportRevenue;
        isMediationInitialized = true;
        StartCoroutine(AfterInitialization());
    }

    IEnumerator AfterInitialization()
    {
        SubscribeFormats();
        yield return constantDelay_Zero_Two;
        if (online) LoadInterstitial();
        if (rewardedLoadWaiting && online) LoadRewarded();
        yield return adsDelay_Zero_Six;
        sdk!.CreateMRec(mrecAdUnitId, mRecPOS);
        yield return adsDelay_Zero_Six;
        sdk.LoadAppOpenAd(appOpenID);
    }

    /// <summary>Keeps the offline panel up while there is no network; once there is, starts what the start-up could not.</summary>
    public void CheckNetworkConnection() => StartCoroutine(ConnectionCheck());

    IEnumerator ConnectionCheck()
    {
        yield return constantDelay_Zero_Two;
        while (!Tav_AdsManager.IsInternetAvailable())
        {
            UI.noInternetPanel?.SetActive(true);
            yield return new WaitForSeconds(1);
        }
        UI.noInternetPanel?.SetActive(false);
        for (int i = 0; i < 3; i++) yield return adsDelay_Zero_Six;
        if (isMediationInitialized) yield break;
        InitializeIfAllowed();
        Tav_AdsManager.ShowBanner();
    }

    public void showNetNotAvailablePanelOnVideo() => UI.noInternetPanelOnVideo?.SetActive(true);

    /// <summary>"ad_impression" straight to the analytics service, then the record for the ad-revenue tracker.</summary>
    void ReportRevenue(string unitId, MediationAdInfo info)
    {
        AnalyticsManager.instance?.service?.LogEvent("ad_impression",
        [
            AnalyticsParameter.Text("ad_platform", AdPlatformName),
            AnalyticsParameter.Text("ad_source", info.networkName),
            AnalyticsParameter.Text("ad_unit_name", info.adUnitIdentifier),
            AnalyticsParameter.Text("ad_format", info.adFormat),
            AnalyticsParameter.Number("value", info.revenue),
            AnalyticsParameter.Text("currency", "USD"),
        ]);
        var adInfo = sdk!.GetAdInfo(unitId) ?? info;
        AdServices.revenueTracker.TrackAdRevenue(new AdRevenueRecord(AdRevenueRecord.MediationSource, adInfo.revenue, "USD",
            adInfo.networkName, adInfo.adUnitIdentifier, adInfo.placement));
    }

    /// <summary>The click events go through the analytics wrapper, only while it exists.</summary>
    static void LogClick(string eventName)
    {
        if (AnalyticsManager.instance is not null) AnalyticsManager.Event(eventName, eventName, "clicked");
    }
}
