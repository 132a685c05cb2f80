/*
 * Tests the local ad network through AdServices.network: how loads are answered, when ads pay,
 * earn and close, and how banners and focus changes behave. Each test builds its own AdsFixture,
 * asks for an ad and steps time past the load latency, because the answer comes through a callback
 * and not from the call. Events are gathered in lists so that their order can be checked too.
 */
using Redline.Engine;
using Redline.Game.Ads.Services;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Ads.Services;

public class LocalAdNetworkTests
{
    sealed class Loaded
    {
        public IAdNetworkAd? ad;
        public AdError? error;
        /// <summary>
        /// Counts the answers, which tells a load still pending (0) from one that answered without
        /// an ad, and would show a second answer.
        /// </summary>
        public int calls;
    }

    static Loaded LoadRewardedInterstitial(AdsFixture ads)
    {
        var result = new Loaded();
        // Returns before the answer is in; the callback fills the result while the test steps
        // time.
        AdServices.network.LoadRewardedInterstitialAd("unit", (ad, error) => (result.ad, result.error, result.calls) = (ad, error, result.calls + 1));
        return result;
    }

    [Fact]
    public void LoadAnswersAfterTheLatencyWithAnAdOrTheReason()
    {
        using var ads = new AdsFixture();
        var filled = LoadRewardedInterstitial(ads);
        // The answer is due between 0.9 s and 1.1 s after the request.
        ads.Seconds(0.9f);
        Assert.Equal(0, filled.calls);
        ads.Seconds(0.2f);
        Assert.Equal((1, true, null), (filled.calls, filled.ad is not null, filled.error));

        ads.settings.fillRate = 0;
        var unfilled = LoadRewardedInterstitial(ads);
        ads.Seconds(1.1f);
        Assert.Equal((null, AdError.NoFill), (unfilled.ad, unfilled.error?.code));

        // Filling is certain again, so the next failure can only come from the lost network.
        ads.settings.fillRate = 1;
        ads.Online(false);
        var offline = LoadRewardedInterstitial(ads);
        ads.Seconds(1.1f);
        Assert.Equal((null, AdError.NetworkError), (offline.ad, offline.error?.code));
    }

    [Fact]
    public void RewardedInterstitialEarnsOnlyWhenPlayedToTheEndAndCannotBeClosedBeforeItsTimer()
    {
        using var ads = new AdsFixture();
        var loaded = LoadRewardedInterstitial(ads);
        ads.Seconds(1.1f);
        var ad = (IRewardedInterstitialAd)loaded.ad!;
        var events = new List<string>();
        ad.opened += () => events.Add("opened");
        ad.paid += value => events.Add($"paid {value.valueMicros} {value.currencyCode}");
        ad.closed += () => events.Add("closed");
        ad.Show(reward => events.Add("earned"));
        // Payment comes with the opening, before anything is earned; 10000 micros are 0.01 USD.
        Assert.Equal(["opened", "paid 10000 USD"], events);

        ads.Tap(KeyCode.Escape);
        Assert.NotNull(ads.topAd);
        // The reward falls due at about 5 s: not yet there after 4.8 s, there after 0.3 s more.
        ads.Seconds(4.8f);
        Assert.DoesNotContain("earned", events);
        ads.Seconds(0.3f);
        Assert.Contains("earned", events);
        ads.Tap(KeyCode.JoystickButton1);
        Assert.Equal("closed", events[^1]);
        Assert.Null(ads.topAd);
    }

    [Fact]
    public void AppOpenAdClosedEarlyByMouseEarnsNothingAndShowsOnlyOnce()
    {
        using var ads = new AdsFixture();
        IAppOpenAd? ad = null;
        AdServices.network.LoadAppOpenAd("unit", (loaded, _) => ad = loaded);
        ads.Seconds(1.1f);
        var events = new List<string>();
        ad!.closed += () => events.Add("closed");
        ad.failedToOpen += error => events.Add("failed");
        ad.Show();
        ads.Seconds(2.1f);
        ads.Click(ads.topAd!.closeControl);
        Assert.Equal(["closed"], events);

        // An ad is good for one showing: a second Show on the same object reports a failure and
        // opens nothing.
        ad.Show();
        ads.host.Step();
        Assert.Equal(["closed", "failed"], events);
        Assert.Null(ads.topAd);
    }

    [Fact]
    public void BannerShowsItselfWhenLoadedUnlessHiddenMeanwhile()
    {
        using var ads = new AdsFixture();
        var banner = (LocalBannerAd)AdServices.network.CreateBanner("unit", AdSize.Banner, AdPosition.Top);
        int paid = 0;
        banner.paid += _ => paid++;
        banner.Load();
        // No Show call is made; finishing the load is enough to make the banner visible, and it
        // pays once.
        ads.Seconds(1.1f);
        Assert.True(banner.view!.visible);
        Assert.Equal(1, paid);

        var hidden = (LocalBannerAd)AdServices.network.CreateBanner("unit", AdSize.MediumRectangle, AdPosition.BottomLeft);
        hidden.Load();
        // Hidden while the load is still running, which must hold when the load completes; only
        // Show brings the banner up.
        hidden.Hide();
        ads.Seconds(1.1f);
        Assert.False(hidden.view!.visible);
        hidden.Show();
        Assert.True(hidden.view.visible);
    }

    [Fact]
    public void FocusChangesReachTheAppStateListeners()
    {
        using var ads = new AdsFixture();
        var states = new List<AppState>();
        AdServices.network.appStateChanged += states.Add;
        ads.host.SetFocus(false);
        // Each focus change gets its own frame, so both states are reported in order.
        ads.host.Step();
        ads.host.SetFocus(true);
        ads.host.Step();
        Assert.Equal([AppState.Background, AppState.Foreground], states);
    }
}
