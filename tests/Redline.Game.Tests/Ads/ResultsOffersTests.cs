/*
 * Plays a whole race headlessly for a purse and then tries the offers on the results screen: the
 * countdown to a rewarded interstitial, the coins video and the ad on the way back to the garage.
 * WonRace sets up the ads, preferences and scenes, then steps the host until the race state is
 * Complete. The tests go on from there, tapping keys, clicking buttons and stepping time before
 * they read the balance, the coin label and the open ads. State is shared through statics such as
 * LocalAdPlatform.current, RaceManager.instance and PlayerPrefs, so the host must exist before
 * they are used, and each test disposes the host it was given.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Ads;
using Redline.Game.Ads.Services;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Screens;
using Redline.Game.Content.Tracks;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Ads;

/// <summary>The offers of the real results screen after a real race won with a purse, online, on predictable ad services.</summary>
public sealed class ResultsOffersTests
{
    const string Scene = "Greenvale";
    /// <summary>
    /// Coins the race pays. A balance of 500 on the results screen is the win alone; 1000 means the
    /// rewarded interstitial has paid the purse a second time.
    /// </summary>
    const int Purse = 500;
    const float FrameTime = 0.02f;
    /// <summary>No app-open ad over the race start; every placement's interstitial allowed, unspaced.</summary>
    const string Config = """{ "BannerShow": true, "OnPause": true, "OnComplete": true, "RewardedInterstitial": true, "timeToShowAD": 0 }""";

    /// <param name="beforeLoad">Stored preferences of an earlier run, set before the first scene.</param>
    static HeadlessHost WonRace(Action? beforeLoad = null)
    {
        var host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, seed = 5 }, frameTime: FrameTime);
        // Network, ad settings and remote config are in place before EnsureBuilt and the first ad
        // request, so the start-up objects are built with the test's values.
        host.SetNetwork(NetworkReachability.ReachableViaLocalAreaNetwork);
        LocalAdPlatform.current.settings = AdsFixture.Settings();
        AdsFixture.RemoteConfig(Config);
        MenuScenes.Register(host.runtime.catalogue);
        RaceScenes.Register(host.runtime.catalogue, TrackCatalogue.Load().tracks);
        // What the garage leaves behind: a one-lap race alone on the track for its purse, and a video asked for.
        new RaceRequest(Scene, RaceType.Circuit, 1, 0, "Easy").Store(TrackCatalogue.Load());
        PlayerPrefs.SetInt(RacePreferences.CoinsRewardKey, Purse);
        // Runs ahead of EnsureBuilt, so a stored choice such as removed ads is already there when
        // the start-up objects are built.
        beforeLoad?.Invoke();
        StartupObjects.EnsureBuilt();
        // Asked for before the scene loads, so the video's loading time passes during the race and
        // not on the results screen.
        Tav_AdsManager.RequestRewardedAD();
        host.LoadScene(Scene);

        // The watch's limit of 300 s lies below the 320 s of the stepping loop, so it is reached
        // first.
        var watch = new RaceWatch(timeLimit: 300);
        Assert.True(host.StepUntil(() =>
        {
            // Each check hands the watch one frame's time, the same 0.02 s the host is built with,
            // which keeps its clock level with the game's.
            watch.Observe(FrameTime);
            return watch.ended is not null;
        }, 320), "the race never ended");
        // The race ends before its results are up: the state turns Complete only after the
        // manager's delay, and 0.1 s leaves five frames of slack.
        Assert.True(host.StepUntil(() => RaceManager.instance!._raceState == RaceState.Complete, RaceManager.CompleteDelaySeconds + 0.1f));
        return host;
    }

    /// <summary>
    /// Gives null when no full-screen ad is open, which the tests use as proof that none was shown.
    /// Banners are not looked for here; they are found as BannerAdView objects.
    /// </summary>
    static FullScreenAdView? TopAd() => LocalAdPlatform.current.screen.openAds.LastOrDefault();

    /// <summary>The closed panel no longer holds the keys: the results card under it does.</summary>
    static void AssertKeysBackWithTheResults(GameObject closed)
    {
        GameObject top = EventSystem.current.modalRoot!;
        Assert.False(top.transform.IsChildOf(closed.transform));
        Assert.True(top.transform.IsChildOf(RaceUI.instance!.raceCompletePanel!.transform));
    }

    /// <summary>Clicks the coins offer's button once it lights up and watches the video to its end; the bonus is paid.</summary>
    static CoinsRewardOfferwall WatchTheCoinsVideo(HeadlessHost host)
    {
        var offer = EngineObject.FindObjectOfType<CoinsRewardOfferwall>()!;
        Button watch = offer.watchAdButton!;
        // Both conditions count, because a button can be interactable while a parent keeps it
        // hidden.
        Assert.True(host.StepUntil(() => watch.interactable && watch.gameObject.activeInHierarchy, 1.1f));
        AdsFixture.Click(host, watch);
        Assert.Equal(AdFormat.Rewarded, TopAd()?.format);
        // Steps just past the video's full length, since a video closed early earns nothing; only
        // then does Escape close it.
        host.StepSeconds(AdsFixture.Settings().rewardedDuration + 0.1f);
        host.input.Tap(KeyCode.Escape);
        host.Step();
        Assert.True(host.StepUntil(() => offer.rewardDialog!.activeInHierarchy, 0.3f));
        // Holds only if the balance was the bare purse on entry, so a test must not take the
        // doubled purse before calling this.
        Assert.Equal(Purse + offer.coinsToGive, PlayerData.currency);
        return offer;
    }

    /// <summary>
    /// The label counts up to a new amount over time, so the tests step 3 s before comparing it
    /// with the balance.
    /// </summary>
    static Text CoinLabel() => RaceUI.instance!.rewardTexts.rewardCurrency!;

    [Fact]
    public void TheRewardedInterstitialCountsDownThenPaysThePurseAgainAndTheMenuSkipsItsInterstitial()
    {
        using var host = WonRace();
        Assert.Equal(Purse, PlayerData.currency);
        var offer = EngineObject.FindObjectOfType<InterstitialRewardedWork>()!;
        // The offer opens half a second after the results, with two frames of slack. The count
        // then reads 03, reads 02 a second later, and the ad must open within the 2 s that remain.
        Assert.True(host.StepUntil(() => offer.rewardInterstitialCountDownPanel!.activeInHierarchy, 0.5f + 2 * FrameTime));
        Assert.Equal("03", offer.countDownText!.text);
        host.StepSeconds(1);
        Assert.Equal("02", offer.countDownText.text);
        Assert.True(host.StepUntil(() => TopAd() is not null, 2 + 2 * FrameTime));
        Assert.Equal(AdFormat.RewardedInterstitial, TopAd()!.format);
        Assert.False(offer.rewardInterstitialCountDownPanel!.activeInHierarchy);

        host.StepSeconds(AdsFixture.Settings().rewardedInterstitialDuration + 0.1f);
        host.input.Tap(KeyCode.JoystickButton1);
        host.Step();
        Assert.Null(TopAd());
        Assert.True(offer.rewardedPanel!.activeInHierarchy);
        // The second purse is already in the balance while the reward panel is still open: 500 +
        // 500 = 1000, before its OK is used.
        Assert.Equal(2 * Purse, PlayerData.currency);
        // Escape does what its OK does.
        host.input.Tap(KeyCode.Escape);
        host.Step();
        Assert.False(offer.rewardedPanel.activeInHierarchy);
        AssertKeysBackWithTheResults(offer.rewardedPanel);
        host.StepSeconds(3);
        Assert.Equal((2 * Purse).ToString(System.Globalization.CultureInfo.InvariantCulture), CoinLabel().text);

        // The rewarded interstitial stands for the interstitial of the way back to the garage.
        RaceUI.instance!.Exit();
        // Waits out the longest time the exit gives an interstitial, so finding no ad means it was
        // skipped and is not merely late.
        host.StepSeconds(RaceUI.InterstitialWaitSeconds + 0.1f);
        Assert.Null(TopAd());
        Assert.Equal(2 * Purse, PlayerData.currency);
    }

    [Fact]
    public void SkippingTheCountdownFallsBackToAnInterstitialThenTheCoinsOfferPaysOnceForAWatchedVideo()
    {
        using var host = WonRace();
        var doubling = EngineObject.FindObjectOfType<InterstitialRewardedWork>()!;
        Assert.True(host.StepUntil(() => doubling.rewardInterstitialCountDownPanel!.activeInHierarchy, 0.5f + 2 * FrameTime));
        // Finds the button by its object name; Single fails if the panel has no "Skip" button or
        // more than one.
        AdsFixture.Click(host, doubling.rewardInterstitialCountDownPanel!.GetComponentsInChildren<Button>().Single(b => b.name == "Skip"));
        Assert.Equal(AdFormat.Interstitial, TopAd()?.format);
        // The close control is clicked only after the ad's close delay has run out.
        host.StepSeconds(AdsFixture.Settings().closeButtonDelay + 0.1f);
        AdsFixture.Click(host, TopAd()!.closeControl);
        Assert.Null(TopAd());

        var offer = WatchTheCoinsVideo(host);
        Button watch = offer.watchAdButton!;
        host.StepSeconds(3);
        Assert.Equal((Purse + offer.coinsToGive).ToString(System.Globalization.CultureInfo.InvariantCulture), CoinLabel().text);
        Assert.Contains(EngineObject.FindObjectsOfType<BannerAdView>(), banner => banner.visible);
        host.input.Tap(KeyCode.JoystickButton1);
        host.Step();
        Assert.False(offer.rewardDialog!.activeInHierarchy);
        AssertKeysBackWithTheResults(offer.rewardDialog);

        // One bonus a race: the next video that loads does not light the button again.
        host.StepSeconds(3);
        // A loaded video is confirmed first, so the dark button below can't be put down to a
        // missing ad.
        Assert.True(Tav_AdsManager.IsRewardedAvailable());
        Assert.False(watch.interactable);
        Assert.Equal(RaceState.Complete, RaceManager.instance!._raceState);
    }

    [Fact]
    public void WithAdsRemovedARaceShowsNoBannerOrInterstitialYetTheRewardedOffersStillPay()
    {
        using var host = WonRace(() => PlayerPrefs.SetInt(UnlockRegistry.RemoveAdsKey, 1));
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<BannerAdView>(), banner => banner.visible);
        var doubling = EngineObject.FindObjectOfType<InterstitialRewardedWork>()!;
        Assert.True(host.StepUntil(() => doubling.rewardInterstitialCountDownPanel!.activeInHierarchy, 0.5f + 2 * FrameTime));
        // Skipping normally falls back to an interstitial; with ads removed, no full-screen ad may
        // follow.
        doubling.onSkipButtonClick();
        host.Step();
        Assert.Null(TopAd());

        var offer = WatchTheCoinsVideo(host);
        // A closed video asks for the banner, which stays refused.
        host.StepSeconds(3);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<BannerAdView>(), banner => banner.visible);

        RaceUI.instance!.Exit();
        // The same full wait as for an exit with ads, so a late interstitial would still be
        // caught.
        host.StepSeconds(RaceUI.InterstitialWaitSeconds + 0.1f);
        Assert.Null(TopAd());
    }
}
