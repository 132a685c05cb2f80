/*
 * Drives the direct and mediation ad managers, mostly through the static calls of Tav_AdsManager,
 * and checks the view states they pass through. Each test builds its own AdsFixture with
 * WithManagers, which hands back ads that are already loaded unless it starts offline. The test
 * then moves the fixture's time on by Seconds, Step or WaitAndClose, so the waits between
 * assertions are part of what is tested. Shorter or longer waits can land in a different state.
 */
using Redline.Engine;
using Redline.Game.Ads;
using Redline.Game.Ads.Services;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Ads;

public class AdManagersTests
{
    /// <summary>
    /// The dependency check returns a completed task, so the manager never has to wait for this
    /// service. Both LogEvent overloads feed one list.
    /// </summary>
    sealed class RecordingAnalytics : IAnalyticsService
    {
        public readonly List<(string name, IReadOnlyList<AnalyticsParameter> parameters)> events = new();
        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);
        public void SetAnalyticsCollectionEnabled(bool enabled) { }
        /// <summary>
        /// Wraps the single pair in a one-element list, so assertions meet the same shape whichever
        /// overload was called.
        /// </summary>
        public void LogEvent(string name, string parameterName, string parameterValue) => events.Add((name, [AnalyticsParameter.Text(parameterName, parameterValue)]));
        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => events.Add((name, parameters));
        public void SetUserProperty(string name, string property) { }
    }

    [Fact]
    public void RewardedInterstitialRewardsOnceAndReloadsAfterClosing()
    {
        using var ads = AdsFixture.WithManagers();
        var direct = ads.direct;
        Assert.Equal(AdViewState.IsLoaded, direct.rewardedInterstitialViewState);
        var calls = new List<string>();
        // Both callbacks write to one list, so comparing it with a single "reward" proves that the
        // reward came once and that no skip came with it.
        Tav_AdsManager.ShowRewardedInterstitial(() => calls.Add("reward"), () => calls.Add("skip"));
        Assert.Equal(AdViewState.IsShowing, direct.rewardedInterstitialViewState);
        // After 5.2 seconds the reward is earned, and Escape then closes the ad. The further 1.5
        // seconds cover the callback and the reload.
        ads.Seconds(5.2f);
        ads.Tap(KeyCode.Escape);
        ads.Seconds(1.5f);
        Assert.Equal(["reward"], calls);
        Assert.Equal(AdViewState.IsLoaded, direct.rewardedInterstitialViewState);
        Assert.Contains(ads.revenue.records, r => r.source == AdRevenueRecord.DirectNetworkSource && r.revenue == 0.01);
    }

    [Fact]
    public void RewardedInterstitialClosedEarlySkipsAndAFailedLoadSkipsToo()
    {
        using var ads = AdsFixture.WithManagers();
        var calls = new List<string>();
        Tav_AdsManager.ShowRewardedInterstitial(() => calls.Add("reward"), () => calls.Add("skip"));
        ads.WaitAndClose();
        Assert.Empty(calls);
        // The outcome is not delivered in the closing step: the list is still empty after
        // WaitAndClose and holds "skip" within a quarter of a second.
        ads.Seconds(0.25f);
        Assert.Equal(["skip"], calls);
        Assert.Equal(AdViewState.IsLoading, ads.direct.rewardedInterstitialViewState);

        // With a fill rate of zero the reload now under way ends without an ad, which takes the
        // state from IsLoading to Idle.
        ads.settings.fillRate = 0;
        ads.Seconds(1.5f);
        Assert.Equal(AdViewState.Idle, ads.direct.rewardedInterstitialViewState);
        // A show request from Idle opens no ad but starts another load.
        Tav_AdsManager.ShowRewardedInterstitial(() => calls.Add("reward"), () => calls.Add("skip"));
        Assert.Equal(AdViewState.IsLoading, ads.direct.rewardedInterstitialViewState);
        Assert.Empty(ads.openAds);
    }

    [Fact]
    public void AppOpenAdShowsOnReturnToTheWindowAndTheNextReturnAfterACloseLoadsANewOne()
    {
        using var ads = AdsFixture.WithManagers();
        Assert.Equal(AdViewState.IsLoaded, ads.direct.openAppViewState);
        // Steps once after each focus change, so that the loss is processed before the return.
        void ReturnToWindow()
        {
            ads.host.SetFocus(false);
            ads.host.Step();
            ads.host.SetFocus(true);
            ads.host.Step();
        }
        ReturnToWindow();
        Assert.Equal(AdFormat.AppOpen, ads.topAd!.format);
        ads.WaitAndClose();
        // Closing leaves this format Idle with no reload of its own, so the next return finds
        // nothing to show and only starts the load.
        Assert.Equal(AdViewState.Idle, ads.direct.openAppViewState);

        ReturnToWindow();
        Assert.Empty(ads.openAds);
        // Gives the load begun by the second return time to finish; the third return then has an
        // ad to open.
        ads.Seconds(1.2f);
        ReturnToWindow();
        Assert.Equal(AdFormat.AppOpen, ads.topAd!.format);
    }

    [Fact]
    public void NoAppOpenAdOverAnInterstitial()
    {
        using var ads = AdsFixture.WithManagers();
        Tav_AdsManager.ShowInterstitial(PlaceholderName.OnPause);
        ads.host.SetFocus(false);
        ads.host.Step();
        ads.host.SetFocus(true);
        ads.host.Step();
        // A single open ad means the return to the window put nothing on top of the interstitial.
        Assert.Single(ads.openAds);
    }

    [Fact]
    public void InterstitialStatesAndItsRevenueEvent()
    {
        var analytics = new RecordingAnalytics();
        // Runs before the scene loads, so the recording service is in place when the first
        // impression is reported.
        using var ads = AdsFixture.WithManagers(beforeLoad: () => new GameObject("Analytics").AddComponent<AnalyticsManager>().service = analytics);
        var mediation = ads.mediation;
        Assert.Equal(AdViewState.IsLoaded, mediation.InterstitialViewState);
        mediation.ShowInterstitialAd();
        Assert.Equal(AdViewState.IsShowing, mediation.InterstitialViewState);
        var impression = Assert.Single(analytics.events, e => e.name == "ad_impression");
        // Fixing the order of the names here is what lets the next assertion pick parameters by
        // index.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], impression.parameters.Select(p => p.name));
        // The value is read as a number and the others as text. Index 1, the ad source, is left
        // out of the comparison.
        Assert.Equal((MediationAdsManager.AdPlatformName, "5ed1a0000000a001", "INTER", 0.006, "USD"),
            (impression.parameters[0].text, impression.parameters[2].text, impression.parameters[3].text, impression.parameters[4].number, impression.parameters[5].text));
        Assert.Contains(ads.revenue.records, r => r.source == AdRevenueRecord.MediationSource && r.adUnit == "5ed1a0000000a001");

        ads.WaitAndClose();
        Assert.Equal(AdViewState.Idle, mediation.InterstitialViewState);
        // The reload starts a moment after the close rather than with it: Idle at once, IsLoading
        // by 0.25 seconds, IsLoaded a second later.
        ads.Seconds(0.25f);
        Assert.Equal(AdViewState.IsLoading, mediation.InterstitialViewState);
        ads.Seconds(1);
        Assert.Equal(AdViewState.IsLoaded, mediation.InterstitialViewState);
    }

    [Fact]
    public void InterstitialLeftLoadedAfterItExpiredIsLoadedAgain()
    {
        using var ads = AdsFixture.WithManagers();
        // Two seconds against a lifetime of one leaves the loaded ad expired, yet the state still
        // reads IsLoaded. Expiry only comes to light when the ad is to be shown.
        ads.settings.loadedAdLifetime = 1;
        ads.Seconds(2);
        Assert.Equal(AdViewState.IsLoaded, ads.mediation.InterstitialViewState);
        Tav_AdsManager.ShowInterstitial(PlaceholderName.OnPause);
        Assert.Empty(ads.openAds);
        Assert.Equal(AdViewState.IsLoading, ads.mediation.InterstitialViewState);
        // Long enough to load the replacement, which is shown before its own one-second lifetime
        // has run out.
        ads.Seconds(1.1f);
        Tav_AdsManager.ShowInterstitial(PlaceholderName.OnPause);
        Assert.NotNull(ads.topAd);
    }

    [Fact]
    public void OfflineStartInitialisesNothingAndTheRaceCheckWaitsForTheNetwork()
    {
        using var ads = AdsFixture.WithManagers(online: false);
        Assert.False(ads.mediation.isMediationInitialized);
        Assert.False(ads.direct.initialized);
        // These requests must come to nothing while offline, without an error and without an ad or
        // banner appearing.
        Tav_AdsManager.ShowInterstitial(PlaceholderName.OnPause);
        Tav_AdsManager.ShowBanner();
        Tav_AdsManager.ShowAppOpen();
        ads.Seconds(2);
        Assert.Empty(ads.openAds);
        Assert.False(ads.directBannerVisible);

        // Starts the check that puts up the no-internet panel and takes it down within about a
        // second of the network's return.
        Tav_AdsManager.CheckNetworkConnection();
        ads.Seconds(3);
        Assert.True(ads.mediation.UI.noInternetPanel!.activeSelf);
        ads.Online(true);
        ads.Seconds(1.05f);
        Assert.False(ads.mediation.UI.noInternetPanel.activeSelf);
        // Initialisation follows the network's return, and the banner appears without another
        // ShowBanner call.
        ads.Seconds(3);
        Assert.True(ads.mediation.isMediationInitialized);
        Assert.True(ads.directBannerVisible);
    }
}
