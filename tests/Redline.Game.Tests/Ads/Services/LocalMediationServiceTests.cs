/*
 * Tests the local mediation service, which keeps ads by unit name and reports on them through a
 * set of events for each format. Record turns such a set into a list of short lines, so a test can
 * compare the whole sequence from loading to hiding. It has to be attached before the load, or the
 * first events are missed. Time is moved by the fixture, which also holds the settings for
 * lifetime and show failures.
 */
using Redline.Engine;
using Redline.Game.Ads.Services;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Ads.Services;

public class LocalMediationServiceTests
{
    static List<string> Record(MediationAdEvents events)
    {
        var log = new List<string>();
        events.loaded += (unit, _) => log.Add("loaded");
        events.loadFailed += (unit, error) => log.Add("load failed " + error.code);
        events.displayed += (unit, _) => log.Add("displayed");
        events.displayFailed += (unit, error, _) => log.Add("display failed");
        events.revenuePaid += (unit, info) => log.Add($"paid {info.adFormat} {info.revenue}");
        events.clicked += (unit, _) => log.Add("clicked");
        events.rewardReceived += (unit, reward, _) => log.Add("reward");
        events.hidden += (unit, _) => log.Add("hidden");
        return log;
    }

    [Fact]
    public void RewardedVideoPaysOnDisplayAndRewardsOnlyAtTheEnd()
    {
        using var ads = new AdsFixture();
        var mediation = AdServices.mediation;
        var log = Record(mediation.rewardedEvents);
        mediation.LoadRewardedAd("video");
        // A request alone does not make the ad ready; that takes the load latency.
        Assert.False(mediation.IsRewardedAdReady("video"));
        ads.Seconds(1.1f);
        Assert.True(mediation.IsRewardedAdReady("video"));

        mediation.ShowRewardedAd("video");
        // Showing uses the ad up at once, while it is still on screen, so the next showing needs a
        // new load.
        Assert.False(mediation.IsRewardedAdReady("video"));
        ads.Click(ads.topAd!.GetComponentsInChildren<Redline.Engine.UI.Button>().First(b => b.name == "Call To Action"));
        ads.Seconds(5);
        ads.Tap(KeyCode.Escape);
        Assert.Equal(["loaded", "displayed", "paid REWARDED 0.012", "clicked", "reward", "hidden"], log);
        // The unit's ad info can still be read after its ad has been shown and hidden.
        Assert.Equal("REWARDED", mediation.GetAdInfo("video")!.adFormat);
    }

    [Fact]
    public void ClosingARewardedVideoEarlyGivesNoReward()
    {
        using var ads = new AdsFixture();
        var log = Record(AdServices.mediation.rewardedEvents);
        AdServices.mediation.LoadRewardedAd("video");
        ads.Seconds(1.1f);
        AdServices.mediation.ShowRewardedAd("video");
        ads.WaitAndClose();
        // Long enough to cover the video's full length, so a reward arriving after the early close
        // would appear in the log.
        ads.Seconds(5);
        Assert.DoesNotContain("reward", log);
        Assert.Equal("hidden", log[^1]);
    }

    [Fact]
    public void ExpiredOrFailedAdsAreNoLongerReady()
    {
        using var ads = new AdsFixture();
        var mediation = AdServices.mediation;
        var log = Record(mediation.interstitialEvents);
        // Set before the load: the ad arrives after about 1 s and lives 10 s, so it has expired by
        // the check at 11.1 s.
        ads.settings.loadedAdLifetime = 10;
        mediation.LoadInterstitial("inter");
        ads.Seconds(1.1f);
        ads.Seconds(10);
        Assert.False(mediation.IsInterstitialReady("inter"));

        // A rate of 1 makes the showing fail although the load succeeds, and the failed ad is used
        // up as well.
        ads.settings.showFailureRate = 1;
        mediation.LoadInterstitial("inter");
        ads.Seconds(1.1f);
        Assert.True(mediation.IsInterstitialReady("inter"));
        mediation.ShowInterstitial("inter");
        ads.host.Step();
        Assert.Equal("display failed", log[^1]);
        Assert.False(mediation.IsInterstitialReady("inter"));
        Assert.Empty(ads.openAds);
    }

    [Fact]
    public void BannerAndRectanglePayOnTheirFirstShowingAfterEachLoad()
    {
        using var ads = new AdsFixture();
        var mediation = (LocalMediationService)AdServices.mediation;
        var banner = Record(mediation.bannerEvents);
        var rectangle = Record(mediation.mediumRectangleEvents);
        mediation.CreateBanner("banner", AdPosition.Top);
        ads.Seconds(1.1f);
        // Loading alone pays nothing. The first ShowBanner pays, and hiding and showing again adds
        // no second payment for the same load.
        Assert.Equal(["loaded"], banner);
        mediation.ShowBanner("banner");
        mediation.HideBanner("banner");
        mediation.ShowBanner("banner");
        Assert.Equal(["loaded", "paid BANNER 0.0006"], banner);
        Assert.True(mediation.ViewOf("banner")!.visible);

        mediation.CreateMRec("rect", AdPosition.CenterLeft);
        // Shown before its load has finished: the payment waits for the ad, so "loaded" still
        // comes ahead of "paid".
        mediation.ShowMRec("rect");
        mediation.LoadMRec("rect");
        ads.Seconds(1.1f);
        Assert.Equal(["loaded", "paid MREC 0.0015"], rectangle);
        Assert.Equal(new AdSize(300, 250), mediation.ViewOf("rect")!.size);
    }
}
