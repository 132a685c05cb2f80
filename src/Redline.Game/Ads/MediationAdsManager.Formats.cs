/*
 * Drives the mediation SDK's banner, medium rectangle and app-open ad, and connects the SDK's
 * events to this manager's handlers. BannerViewState steers the banner: from Idle a request
 * creates it, from IsLoaded it only shows it again. MRecShowing keeps the banner away while the
 * medium rectangle is up, here and in DirectAdsManager. SubscribeFormats runs once the SDK has
 * reported itself initialized, and before AfterInitialization starts the first loads.
 */
using Redline.Game.Ads.Services;

namespace Redline.Game.Ads;

public sealed partial class MediationAdsManager
{
    // Subscribed once: the manager and the service both last for the whole run.
    void SubscribeFormats()
    {
        var inter = sdk!.interstitialEvents;
        inter.loaded += OnInterstitialLoaded;
        inter.loadFailed += OnInterstitialLoadFailed;
        inter.displayed += OnInterstitialDisplayed;
        inter.displayFailed += OnInterstitialDisplayFailed;
        inter.clicked += OnInterstitialClicked;
        inter.revenuePaid += ReportRevenue;
        inter.hidden += OnInterstitialHidden;

        var rewarded = sdk.rewardedEvents;
        rewarded.loaded += OnRewardedLoaded;
        rewarded.loadFailed += OnRewardedLoadFailed;
        rewarded.displayed += OnRewardedDisplayed;
        rewarded.displayFailed += OnRewardedDisplayFailed;
        rewarded.clicked += OnRewardedClicked;
        rewarded.revenuePaid += ReportRevenue;
        rewarded.rewardReceived += OnRewardReceived;
        rewarded.hidden += OnRewardedHidden;

        var banner = sdk.bannerEvents;
        banner.loaded += OnBannerLoaded;
        banner.loadFailed += OnBannerLoadFailed;
        banner.clicked += OnBannerClicked;
        banner.revenuePaid += ReportRevenue;

        sdk.mediumRectangleEvents.revenuePaid += ReportRevenue;
    }

    public void RequestAndShowBanner()
    {
        if (MRecShowing || DirectAdsManager.Instance is { adaptiveBannerShowing: true } || !online) return;
        // IsLoading and IsShowing match no case, so a repeated request does not create the banner
        // twice.
        switch (BannerViewState)
        {
            case AdViewState.Idle:
                BannerViewState = AdViewState.IsLoading;
                sdk!.CreateBanner(BannerId, bannerPOS);
                // The alpha of 0 makes the banner's background transparent.
                sdk.SetBannerBackgroundColor(BannerId, new Redline.Engine.Color(1, 1, 1, 0));
                ShowBannerView();
                break;
            case AdViewState.IsLoaded:
                ShowBannerView();
                break;
        }
    }

    void ShowBannerView()
    {
        if (MRecShowing) return;
        BannerViewState = AdViewState.IsShowing;
        sdk!.ShowBanner(BannerId);
    }

    public void HideBanner()
    {
        // In Idle no banner was created or its load failed, so there is nothing to hide.
        if (BannerViewState == AdViewState.Idle) return;
        BannerViewState = AdViewState.IsLoaded;
        sdk!.HideBanner(BannerId);
    }

    void OnBannerLoaded(string unit, MediationAdInfo info) => BannerViewState = AdViewState.IsShowing;
    /// <summary>
    /// Idle sends the next request through CreateBanner again.
    /// </summary>
    void OnBannerLoadFailed(string unit, AdError error) => BannerViewState = AdViewState.Idle;

    void OnBannerClicked(string unit, MediationAdInfo info)
    {
        BannerViewState = AdViewState.IsShowing;
        LogClick("banner_clicked");
    }

    public void ShowMRec()
    {
        Tav_AdsManager.HideBanner();
        sdk!.LoadMRec(mrecAdUnitId);
        sdk.ShowMRec(mrecAdUnitId);
        MRecShowing = true;
    }

    /// <summary>
    /// Lifts the block on banners but shows none: the banner returns only when it is requested
    /// again.
    /// </summary>
    public void HideMRec()
    {
        MRecShowing = false;
        sdk!.HideMRec(mrecAdUnitId);
    }

    public void ShowAppOpen()
    {
        // Without a ready ad this call only loads one; the ad can appear at a later call, not when
        // the load ends.
        if (sdk!.IsAppOpenAdReady(appOpenID)) sdk.ShowAppOpenAd(appOpenID);
        else sdk.LoadAppOpenAd(appOpenID);
    }

    void OnAppOpenHidden(string unit, MediationAdInfo info) => sdk!.LoadAppOpenAd(appOpenID);
}
