/*
 * Checks the static Tav_AdsManager facade: which ad a request brings up, how interstitials are
 * spaced, and when a rewarded video pays out. The tests use an AdsFixture that holds the config, a
 * direct network and a mediation network, then let simulated seconds pass so that ads can load and
 * appear. Results depend on the remote config switches, on the REMOVE_ADS value in PlayerPrefs and
 * on the facade's static timer settings, so a test sets these before the request it checks.
 */
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Ads;
using Redline.Game.Ads.Services;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Ads;

public class AdFacadeTests
{
    public enum Outcome { Interstitial, Banner, Nothing }

    /// <summary>
    /// With the switch off, a request falls back to a banner instead of showing nothing. HideAllAds
    /// and the stored removal flag each override both. OnlyBanner is expected to bring up an
    /// interstitial, whatever its name suggests.
    /// </summary>
    public static TheoryData<PlaceholderName, bool, bool, bool, Outcome> Decisions => new()
    {
        // placement, its switch, HideAllAds, ads removed → what appears
        { PlaceholderName.OnPause, true, false, false, Outcome.Interstitial },
        { PlaceholderName.OnPause, false, false, false, Outcome.Banner },
        { PlaceholderName.OnPause, false, true, false, Outcome.Nothing },
        { PlaceholderName.OnPause, true, true, false, Outcome.Nothing },
        { PlaceholderName.OnPause, true, false, true, Outcome.Nothing },
        { PlaceholderName.TrackSelection, true, false, false, Outcome.Interstitial },
        { PlaceholderName.TrackSelection, false, false, false, Outcome.Banner },
        { PlaceholderName.Gameplay, false, false, false, Outcome.Banner },
        { PlaceholderName.OnlyBanner, false, false, false, Outcome.Interstitial },
    };

    static void SetSwitch(AdsRemoteConfigManager config, PlaceholderName placement, bool on)
    {
        // TrackSelection is governed by the LevelSelection switch. OnlyBanner has no case, so its
        // row's switch value changes nothing.
        switch (placement)
        {
            case PlaceholderName.OnPause: config.OnPause = on; break;
            case PlaceholderName.TrackSelection: config.LevelSelection = on; break;
            case PlaceholderName.Gameplay: config.Gameplay = on; break;
        }
    }

    [Theory]
    [MemberData(nameof(Decisions))]
    public void InterstitialRequestFollowsTheSwitchesAndTheStoredFlag(PlaceholderName placement, bool on, bool hideAll, bool removed, Outcome outcome)
    {
        using var ads = AdsFixture.WithManagers();
        // No banner may be up beforehand, or the banner rows would pass without the request doing
        // anything.
        Assert.False(ads.directBannerVisible);
        SetSwitch(ads.config, placement, on);
        ads.config.HideAllAds = hideAll;
        PlayerPrefs.SetInt("REMOVE_ADS", removed ? 1 : 0);

        Tav_AdsManager.ShowInterstitial(placement);
        ads.Seconds(1.2f);
        // The interstitial is looked for first, so it decides the outcome even if a banner is
        // visible too.
        var seen = ads.topAd is { format: AdFormat.Interstitial } ? Outcome.Interstitial : ads.directBannerVisible ? Outcome.Banner : Outcome.Nothing;
        Assert.Equal(outcome, seen);
    }

    [Fact]
    public void InterstitialsAreSpacedFromTheCloseOfTheLastOneAcrossScenes()
    {
        using var ads = AdsFixture.WithManagers();
        // The interval is set both in the config and in the facade's static field, so the two
        // agree on 45 seconds.
        ads.config.timeToShowAD = Tav_AdsManager.timeToShowInter = 45;
        Tav_AdsManager.ShowInterstitial(PlaceholderName.OnPause);
        Assert.NotNull(ads.topAd);
        ads.WaitAndClose();
        Assert.Equal(AdViewState.Idle, ads.mediation.InterstitialViewState);
        ads.Seconds(1.5f);

        // An empty scene is enough to show that the time of the last close survives a scene
        // change.
        ads.host.Register("next", () => { });
        ads.host.LoadScene("next");
        ads.Seconds(8);
        Tav_AdsManager.ShowInterstitial(PlaceholderName.OnComplete);
        ads.host.Step();
        Assert.Empty(ads.openAds);
        // 1.5 seconds before the scene change and 8 after it make about 9.5 since the close, well
        // short of 45.
        Assert.Contains(ads.host.log.entries, line => line.message.StartsWith("Inter Time Passed: 9.", StringComparison.Ordinal));

        // Another 37 seconds bring the total to about 46.5, past the interval.
        ads.Seconds(37);
        Tav_AdsManager.ShowInterstitial(PlaceholderName.OnComplete);
        Assert.NotNull(ads.topAd);
    }

    [Fact]
    public void NoSpacingWhenTheFetchedTimeIsZeroAndTheFirstOfARunAlwaysPasses()
    {
        using var ads = AdsFixture.WithManagers(warmUp: false);
        // Passes because no interstitial has started the timer yet. After the reset no time has
        // gone by, so the same question is answered with no until the interval becomes zero.
        Assert.True(Tav_AdsManager.CanShowInter());
        Tav_AdsManager.ResetInterTimer();
        Assert.False(Tav_AdsManager.CanShowInter());
        Tav_AdsManager.timeToShowInter = 0;
        Assert.True(Tav_AdsManager.CanShowInter());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BannerComesFromTheChosenNetworkAndNotWhileRemoved(bool useDirect)
    {
        using var ads = AdsFixture.WithManagers();
        ads.config.useDirectBanner = useDirect;
        PlayerPrefs.SetInt("REMOVE_ADS", 1);
        Tav_AdsManager.ShowBanner();
        ads.Seconds(1.2f);
        Assert.False(ads.directBannerVisible);
        Assert.Equal(AdViewState.Idle, ads.mediation.BannerViewState);

        // Clearing the flag is enough for the next request to succeed, so it is read when a banner
        // is asked for.
        PlayerPrefs.SetInt("REMOVE_ADS", 0);
        Tav_AdsManager.ShowBanner();
        ads.Seconds(1.2f);
        Assert.Equal(useDirect, ads.directBannerVisible);
        Assert.Equal(useDirect ? AdViewState.Idle : AdViewState.IsShowing, ads.mediation.BannerViewState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AdaptiveBannerKeepsTheBannerOffWhicheverNetworkServesIt(bool useDirect)
    {
        using var ads = AdsFixture.WithManagers();
        ads.config.useDirectAdaptive = useDirect;
        Tav_AdsManager.ShowAdaptiveBanner();
        ads.Seconds(1.2f);
        Tav_AdsManager.ShowBanner();
        ads.Seconds(1.2f);
        // While the adaptive banner is up, the ordinary one is refused, even if the two would come
        // from different networks.
        Assert.False(ads.directBannerVisible);
        Assert.Equal(useDirect, ads.direct.adaptiveBannerShowing);
        Assert.Equal(!useDirect, ads.mediation.MRecShowing);
        Tav_AdsManager.HideAdaptiveBanner();
        Tav_AdsManager.ShowBanner();
        ads.Seconds(1.2f);
        // The ordinary banner comes from the direct network in both cases, because
        // useDirectAdaptive does not affect it.
        Assert.True(ads.directBannerVisible);
    }

    [Fact]
    public void RewardedVideoStillPlaysWithAdsRemovedAndPaysOnlyWhenWatched()
    {
        using var ads = AdsFixture.WithManagers();
        PlayerPrefs.SetInt("REMOVE_ADS", 1);
        Tav_AdsManager.RequestRewardedAD();
        ads.Seconds(1.2f);
        Assert.True(Tav_AdsManager.IsRewardedAvailable());
        int granted = 0;
        Tav_AdsManager.ShowRewardedVideo(() => granted++);
        ads.WaitAndClose();
        ads.Seconds(1);
        // Closing this first video pays nothing, even a second later.
        Assert.Equal(0, granted);

        // There is no second request: the next video has to load by itself after the first one
        // closes.
        ads.Seconds(1.2f);
        Tav_AdsManager.ShowRewardedVideo(() => granted++);
        // The reward falls between 5.1 and 5.35 seconds after the show and is granted while the ad
        // is still open. Closing it afterwards must not pay again.
        ads.Seconds(5.1f);
        Assert.Equal(0, granted);
        ads.Seconds(0.25f);
        Assert.Equal(1, granted);
        ads.Tap(KeyCode.Escape);
        ads.Seconds(2);
        Assert.Equal(1, granted);
    }
}
