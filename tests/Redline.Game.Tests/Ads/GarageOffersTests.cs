/*
 * Tests the garage's offer of the second bike in return for a rewarded video. Each test opens the
 * vehicle selection, moves on to that bike, waits, and clicks the offer as a player would. What
 * follows depends on the network and on whether a video has loaded: a dialog that can be watched
 * from, a dialog that says no video is ready, or a notice that a network is needed.
 */
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Ads;
using Redline.Game.Ads.Services;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Ads;

public class GarageOffersTests
{
    /// <summary>No app-open ad and no button interstitials, so only the offer under test puts an ad up.</summary>
    const string QuietConfig = """{ "BannerShow": true, "RewardedInterstitial": true, "timeToShowAD": 0 }""";

    /// <summary>
    /// The four seconds let the config fetch and the first ad loads finish before the test begins.
    /// The caller owns the fixture and has to dispose of it.
    /// </summary>
    static GarageFixture OnlineGarage()
    {
        var garage = new GarageFixture(online: true, beforeLoad: () => AdsFixture.RemoteConfig(QuietConfig));
        garage.host.StepSeconds(4);
        return garage;
    }

    /// <summary>
    /// The last ad opened is taken as the top one; null means that none is open.
    /// </summary>
    static FullScreenAdView? TopAd() => LocalAdPlatform.current.screen.openAds.LastOrDefault();

    [Fact]
    public void FreeBikeOfferGivesTheSecondBikeOnlyForAVideoWatchedToTheEnd()
    {
        using var garage = OnlineGarage();
        var menu = garage.menu;
        menu.VehicleSelect();
        menu.NextArrow();
        // Outlasts the loading panel of the button ad. The null check after it ensures that any ad
        // seen later comes from the offer.
        garage.host.StepSeconds(2.5f);
        Assert.Null(TopAd());
        var open = garage.Find<Button>("Free Bike Offer");
        Assert.True(open.gameObject.activeInHierarchy);

        AdsFixture.Click(garage.host, open);
        var dialog = garage.Find<RectTransform>("Free Bike Dialog").gameObject;
        var watch = garage.Find<Button>("Watch");
        Assert.True(dialog.activeInHierarchy);
        Assert.True(watch.interactable);

        // Closed as soon as it can be: the bike stays locked and the offer stays open.
        AdsFixture.Click(garage.host, watch);
        Assert.Equal(AdFormat.Rewarded, TopAd()?.format);
        // Long enough for Escape to close the ad, too short to earn the reward.
        garage.host.StepSeconds(2.1f);
        garage.Tap(KeyCode.Escape);
        Assert.Null(TopAd());
        // The bike's name is also its PlayerPrefs key, so the test checks both the live flag and
        // the stored one.
        string bike = menu.menuVehicles[1].name;
        Assert.False(menu.menuVehicles[1].unlocked);
        Assert.Equal(0, PlayerPrefs.GetInt(bike));
        Assert.True(dialog.activeInHierarchy);

        // The next video loads; watched to the end it gives the bike for good and closes the offer.
        garage.host.StepSeconds(3);
        Assert.True(watch.interactable);
        AdsFixture.Click(garage.host, watch);
        // This time 5.5 seconds pass before closing, against 2.1 above, which is enough to earn
        // the bike.
        garage.host.StepSeconds(5.5f);
        garage.Tap(KeyCode.Escape);
        Assert.Null(TopAd());
        Assert.True(menu.menuVehicles[1].unlocked);
        Assert.Equal(1, PlayerPrefs.GetInt(bike));
        Assert.False(dialog.activeInHierarchy);
        // With the bike owned, the button that opens the offer goes as well, not just the dialog.
        Assert.False(open.gameObject.activeInHierarchy);
    }

    [Fact]
    public void OfflineTheFreeBikeButtonSaysAVideoNeedsANetworkAndThatNoticeCloses()
    {
        // Built without the online flag, so no video can be loaded.
        using var garage = new GarageFixture();
        garage.menu.VehicleSelect();
        garage.menu.NextArrow();
        garage.host.StepSeconds(2.5f);
        AdsFixture.Click(garage.host, garage.Find<Button>("Free Bike Offer"));
        // The click leads to the notice instead of the dialog.
        Assert.False(garage.Find<RectTransform>("Free Bike Dialog").gameObject.activeInHierarchy);
        var notice = MediationAdsManager.Instance!.UI.noInternetPanelOnVideo!;
        Assert.True(notice.activeInHierarchy);

        garage.Tap(KeyCode.Escape);
        Assert.False(notice.activeInHierarchy);
        // A modal root left behind would keep the garage from getting its input back.
        Assert.Null(EventSystem.current.modalRoot);
        Assert.False(garage.menu.menuVehicles[1].unlocked);
    }

    [Fact]
    public void UntilAVideoIsReadyTheOfferSaysSoAndDecliningClosesIt()
    {
        // Does not use OnlineGarage, whose four-second wait would let the video load and make the
        // Watch button usable.
        using var garage = new GarageFixture(online: true, beforeLoad: () => AdsFixture.RemoteConfig(QuietConfig));
        garage.menu.VehicleSelect();
        garage.menu.NextArrow();
        // Past the button ad's loading panel, before the first video can have loaded.
        garage.host.StepSeconds(2.1f);
        AdsFixture.Click(garage.host, garage.Find<Button>("Free Bike Offer"));
        var dialog = garage.Find<RectTransform>("Free Bike Dialog").gameObject;
        Assert.True(dialog.activeInHierarchy);
        Assert.False(garage.Find<Button>("Watch").interactable);
        Assert.True(garage.Find<Text>("No Video").gameObject.activeInHierarchy);

        // Declining closes the dialog and must leave the bike locked.
        AdsFixture.Click(garage.host, garage.Find<Button>("Not Now"));
        Assert.False(dialog.activeInHierarchy);
        Assert.False(garage.menu.menuVehicles[1].unlocked);
    }
}
