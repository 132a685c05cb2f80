using Redline.Engine;
using Redline.Game.Ads.Services;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Ads;

public class InterstitialSpacingTests
{
    const int Spacing = 45;
    /// <summary>Every placement of the way from the garage into a race on, no app-open ad.</summary>
    const string Config = """{ "BannerShow": true, "MainMenu": true, "PlayerSelection": true, "TrackSelection": true, "OnPause": true, "timeToShowAD": 45 }""";

    static FullScreenAdView? TopAd() => LocalAdPlatform.current.screen.openAds.LastOrDefault();

    [Fact]
    public void TheGapAfterAnInterstitialHoldsFromTheGarageIntoTheRace()
    {
        using var garage = new GarageFixture(online: true, beforeLoad: () => AdsFixture.RemoteConfig(Config));
        RaceScenes.Register(garage.host.runtime.catalogue, TrackCatalogue.Load().tracks);
        garage.host.StepSeconds(4);
        var menu = garage.menu;

        menu.VehicleSelect();
        garage.host.StepSeconds(0.6f);
        Assert.Equal(AdFormat.Interstitial, TopAd()?.format);
        garage.host.StepSeconds(AdsFixture.Settings().closeButtonDelay);
        garage.Tap(KeyCode.Escape);
        Assert.Null(TopAd());
        float closedAt = Time.realtimeSinceStartup;

        // The track selection's button ad and the load into the race come too soon after it (with the next one loaded).
        garage.host.StepSeconds(1.5f);
        Assert.True(Redline.Game.Ads.MediationAdsManager.Instance!.IsInterstitialReady());
        menu.TrackSelect();
        garage.host.StepSeconds(2.5f);
        Assert.Null(TopAd());
        menu.AdjustLaps(-2);
        menu.Play();
        Assert.True(garage.host.StepUntil(() => RaceManager.instance?.player is not null, 3));
        Assert.Null(TopAd());

        // In the race, a resume's interstitial waits for the gap to run out, then comes.
        RaceManager race = RaceManager.instance!;
        Assert.True(garage.host.StepUntil(() => race.raceStarted, 20));
        Assert.True(Time.realtimeSinceStartup - closedAt < Spacing - 5);
        race.PauseRace();
        race.PauseRace();
        garage.host.StepSeconds(1);
        Assert.Null(TopAd());

        garage.host.StepSeconds(Spacing - (Time.realtimeSinceStartup - closedAt));
        race.PauseRace();
        race.PauseRace();
        garage.host.StepSeconds(1);
        Assert.Equal(AdFormat.Interstitial, TopAd()?.format);
    }
}
