/*
 * Tests the rewarded offers one at a time, on small hand-built objects instead of a real race.
 * AdsFixture supplies the ad managers and the clock, and the helpers build a HUD with a counting
 * coin label, a coins offer or a post-race offer. A test shows an offer, steps through the ad's
 * length and checks the stored currency, the label, the gauge or the session flag. The fixture has
 * to come first, because the offers work through the static Tav_AdsManager and PlayerPrefs.
 */
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Ads;
using Redline.Game.Framework;
using Redline.Game.Hud;
using Redline.Game.Tests.Fixtures;
using Redline.Game.UI;

namespace Redline.Game.Tests.Ads;

public class RewardedOffersTests
{
    /// <summary>A race HUD whose coin label shows what the race paid, with the counter the result screen gives it.</summary>
    static Text RaceHud(string coins)
    {
        // Only the coin label and its counter are filled in, which is all of the HUD that these
        // tests read.
        var hud = new GameObject("Race UI").AddComponent<RaceUI>();
        hud.rewardTexts.rewardCurrency = UiFactory.Label(UiFactory.Canvas("HUD").transform, "Coins", coins, 30, Color.white);
        hud.rewardTexts.rewardCurrency.gameObject.AddComponent<DelayedCounter>().countingDelay = 0.04f;
        return hud.rewardTexts.rewardCurrency;
    }

    /// <summary>The label is on its way from one amount to the other.</summary>
    static void AssertCounting(Text label, int from, int to) =>
        Assert.InRange(int.Parse(label.text, System.Globalization.CultureInfo.InvariantCulture), from, to - 1);

    /// <summary>
    /// Returns with a rewarded video asked for and 1.2 s stepped, enough for it to load.
    /// Preferences passed in beforeLoad go to the fixture, which the test must dispose.
    /// </summary>
    static AdsFixture WithVideo(Action? beforeLoad = null)
    {
        var ads = AdsFixture.WithManagers(beforeLoad: beforeLoad);
        Tav_AdsManager.RequestRewardedAD();
        ads.Seconds(1.2f);
        return ads;
    }

    static CoinsRewardOfferwall CoinsOffer(bool showOneTime)
    {
        var offer = new GameObject("Coins Offer").AddComponent<CoinsRewardOfferwall>();
        offer.rewardDialog = new GameObject("Reward Dialog");
        offer.watchAdButton = UiFactory.Button(UiFactory.Canvas("Offer").transform, "Watch", "Watch");
        offer.showOneTime = showOneTime;
        return offer;
    }

    [Fact]
    public void CoinsOfferGrantsOnceWhenWatchedAndCountsTheLabelOn()
    {
        // Balance and label start from different numbers on purpose: a bonus of 1000 takes the
        // balance from 200 to 1200 and the label from 500 to 1500, so the label must count on from
        // its own amount.
        using var ads = WithVideo(() => PlayerPrefs.SetInt("Currency", 200));
        var label = RaceHud("500");
        var offer = CoinsOffer(showOneTime: false);
        ads.Seconds(1.1f);
        Assert.True(offer.watchAdButton!.interactable);

        offer.ShowRewardedVideo();
        // Just past the video's end but before it is closed: the bonus is already paid and the
        // label is on its way.
        ads.Seconds(5.3f);
        Assert.Equal(1200, PlayerPrefs.GetInt("Currency"));
        AssertCounting(label, 500, 1500);
        ads.Tap(KeyCode.Escape);
        ads.Seconds(2.5f);
        // Closing the ad must not pay again, so the balance is still 1200.
        Assert.Equal(1200, PlayerPrefs.GetInt("Currency"));
        Assert.Equal("1500", label.text);
        Assert.True(offer.rewardDialog!.activeSelf);
        Assert.False(offer.watchAdButton.interactable);
    }

    [Fact]
    public void CoinsOfferClosedEarlyGrantsNothingAndShowOneTimeStopsOffering()
    {
        using var ads = WithVideo();
        var label = RaceHud("");
        var offer = CoinsOffer(showOneTime: true);
        ads.Seconds(1.1f);
        offer.ShowRewardedVideo();
        // Switched off by hand. After the early close another video is ready, so a button that is
        // still off shows that the offer did not light it again.
        offer.watchAdButton!.interactable = false;
        ads.WaitAndClose();
        ads.Seconds(3);
        Assert.Equal(0, PlayerPrefs.GetInt("Currency"));
        Assert.Equal("", label.text);
        Assert.True(Tav_AdsManager.IsRewardedAvailable());
        Assert.False(offer.watchAdButton.interactable);
    }

    [Fact]
    public void NitroOfferFillsTheGaugeOrEmptiesItWhenDeclined()
    {
        using var ads = WithVideo();
        var bike = new GameObject("Bike").AddComponent<Redline.Game.Vehicles.BikeControl>();
        var offer = new GameObject("Nitro Offer").AddComponent<NitroRewardOfferwall>();
        offer.player = bike;
        offer.OfferWallDialog = new GameObject("Dialog");
        // Gives the new components a frame before the dialog is opened and time is stopped, so
        // their start-up comes before the state under test.
        ads.host.Step();
        offer.OfferWallDialog.SetActive(true);
        // Time stands still as it would behind an open offer; declining has to set it to 1 again,
        // empty the gauge and close the dialog.
        Time.timeScale = 0;
        offer.CancelRewardedVideo();
        Assert.Equal((0f, 1f, false), (bike.powerShift, Time.timeScale, offer.OfferWallDialog.activeSelf));

        // Declining left the gauge at 0, so a full gauge here can only come from the watched
        // video.
        offer.ShowRewardedVideo();
        ads.Seconds(5.3f);
        Assert.Equal(Redline.Game.Vehicles.BikeControl.GaugeFull, bike.powerShift);
    }

    [Fact]
    public void OfferWallMarksTheSessionAdOnlyAfterTheVideo()
    {
        using var ads = WithVideo();
        var wall = new GameObject("Wall").AddComponent<Tav_OfferWall>();
        wall.OfferWall = new GameObject("Panel");
        ads.host.Step();
        wall.ShowRewardedVideo();
        // One second in, the video is still playing. Checking here as well as at 5.3 s rules out a
        // flag set as soon as the video opens.
        ads.Seconds(1);
        Assert.False(GameManager.Instance.SessionAd);
        ads.Seconds(4.3f);
        Assert.True(GameManager.Instance.SessionAd);
    }

    static InterstitialRewardedWork Offer()
    {
        var screen = new GameObject("Post Race Offer");
        // Inactive before the component is added, so its activation waits until the panels and the
        // label are assigned. Each test starts the offer by activating this object.
        screen.SetActive(false);
        var offer = screen.AddComponent<InterstitialRewardedWork>();
        offer.rewardInterstitialCountDownPanel = new GameObject("Countdown");
        offer.rewardInterstitialCountDownPanel.SetActive(false);
        offer.countDownText = UiFactory.Label(UiFactory.Canvas("Offer").transform, "Count", "", 40, Color.white);
        offer.rewardedPanel = new GameObject("Rewarded");
        offer.rewardedPanel.SetActive(false);
        return offer;
    }

    [Fact]
    public void RewardedInterstitialCountsDownThenDoublesTheRaceCoins()
    {
        using var ads = AdsFixture.WithManagers(beforeLoad: () => PlayerPrefs.SetInt("Currency", 300));
        var label = RaceHud("300");
        var offer = Offer();
        offer.gameObject.SetActive(true);
        // Passes the half-second delay before the countdown. The count then reads 03 at 0.55 s and
        // 02 at 1.55 s, and at 3.55 s its three seconds are over and the ad is open.
        ads.Seconds(0.55f);
        Assert.True(offer.rewardInterstitialCountDownPanel!.activeSelf);
        Assert.Equal("03", offer.countDownText!.text);
        ads.Seconds(1);
        Assert.Equal("02", offer.countDownText.text);
        ads.Seconds(2);
        Assert.False(offer.rewardInterstitialCountDownPanel.activeSelf);
        Assert.True(Tav_AdsManager.isRewardedInterstitialShown);
        Assert.Equal(Redline.Game.Ads.Services.AdFormat.RewardedInterstitial, ads.topAd!.format);

        ads.Seconds(5.3f);
        Assert.True(offer.rewardedPanel!.activeSelf);
        // The race's 300 are paid a second time on top of the stored 300, before the panel's OK is
        // pressed.
        Assert.Equal(600, PlayerPrefs.GetInt("Currency"));
        offer.onRewardGrantedPanelOkClcik();
        // The label sets off after OK: one frame later it must lie between 300 and 599, and it
        // reaches 600 within 2.5 s.
        ads.host.Step();
        AssertCounting(label, 300, 600);
        ads.Seconds(2.5f);
        Assert.Equal("600", label.text);
        // A later Escape must not pay a second time.
        ads.Tap(KeyCode.Escape);
        ads.Seconds(1);
        Assert.Equal(600, PlayerPrefs.GetInt("Currency"));
    }

    [Fact]
    public void SkipDuringTheCountdownStopsItAndFallsBackToTheInterstitial()
    {
        using var ads = AdsFixture.WithManagers();
        var offer = Offer();
        offer.gameObject.SetActive(true);
        // About 0.7 s into the countdown, so most of it is still to run when it is skipped.
        ads.Seconds(1.2f);
        offer.onSkipButtonClick();
        Assert.False(offer.rewardInterstitialCountDownPanel!.activeSelf);
        Assert.Equal(Redline.Game.Ads.Services.AdFormat.Interstitial, ads.topAd!.format);
        // Longer than the rest of the countdown: had the skip not stopped it, a rewarded
        // interstitial would have opened as a second ad.
        ads.Seconds(3);
        Assert.Single(ads.openAds);
        Assert.False(Tav_AdsManager.isRewardedInterstitialShown);
    }

    [Fact]
    public void WithoutARewardedInterstitialTheOfferGoesStraightToTheInterstitial()
    {
        using var ads = AdsFixture.WithManagers(warmUp: false);
        ads.Seconds(4);
        // Confirms the starting point, so the missing countdown below is due to there being no
        // rewarded interstitial.
        Assert.False(Tav_AdsManager.IsRewardedInterstitialAvailable());
        var offer = Offer();
        offer.gameObject.SetActive(true);
        // Just past the opening delay, when the countdown would otherwise have been on show.
        ads.Seconds(0.6f);
        Assert.False(offer.rewardInterstitialCountDownPanel!.activeSelf);
        Assert.Equal(Redline.Game.Ads.Services.AdFormat.Interstitial, ads.topAd!.format);
    }
}
