using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Ads;
using Redline.Game.Ads.Services;
using Redline.Game.Content.Bikes;
using Redline.Game.Content.Screens;
using Redline.Game.Race;
using Redline.Engine.Platform;
using Redline.Game.Garage;

namespace Redline.Modes;

/// <summary>
/// The race moments of the ad offers on the results screen: "rewarded-countdown" (the countdown to the
/// rewarded interstitial that doubles the coins) and "coins-offer" (the bonus coins granted after a video
/// watched to the end). The run starts at the race, so it builds what the first scene would have built and
/// stores the track's purse and asks for a rewarded video as the garage does; on the way the player closes
/// each ad as soon as it can be closed.
/// </summary>
sealed class ResultsOfferMoment
{
    public const string Countdown = "rewarded-countdown", Coins = "coins-offer";
    /// <summary>The countdown is caught on this number, with its panel settled.</summary>
    const string CountdownShot = "02";
    /// <summary>The field is easy and the player rides the dearest (fastest) bike, so it can win the purse the offers work on.</summary>
    public const string Difficulty = "Easy";

    readonly bool _coins;
    bool _skipped, _watching;

    public ResultsOfferMoment(string name) => _coins = name == Coins;

    public static void Prepare(string scene)
    {
        StartupObjects.EnsureBuilt();
        if (GarageCatalogue.Tracks().FirstOrDefault(t => t.sceneName == scene) is { } track)
            PlayerPrefs.SetInt(RacePreferences.CoinsRewardKey, track.coinsRewardAfterCompletion);
        PlayerPrefs.SetInt(RacePreferences.PlayerVehicleIndexKey, Fastest());
        Tav_AdsManager.RequestRewardedAD();
    }

    static int Fastest()
    {
        var bikes = BikeCatalogue.all;
        int fastest = 0;
        for (int i = 1; i < bikes.Count; i++)
            if (bikes[i].price > bikes[fastest].price) fastest = i;
        return fastest;
    }

    public bool Happened(RaceManager race)
    {
        CloseOpenAds();
        if (race._raceState != RaceState.Complete) return false;
        return _coins ? CoinsGranted() : CountdownOn();
    }

    static bool CountdownOn() =>
        EngineObject.FindObjectOfType<InterstitialRewardedWork>() is { rewardInterstitialCountDownPanel.activeInHierarchy: true, countDownText.text: CountdownShot };

    /// <summary>Skips the double-coins countdown, then watches the coins offer's video to its end.</summary>
    bool CoinsGranted()
    {
        if (EngineObject.FindObjectOfType<CoinsRewardOfferwall>() is not { } offer) return false;
        if (!_skipped && EngineObject.FindObjectOfType<InterstitialRewardedWork>() is { rewardInterstitialCountDownPanel.activeInHierarchy: true } doubling)
        {
            doubling.onSkipButtonClick();
            _skipped = true;
        }
        if (offer.rewardDialog is { activeInHierarchy: true }) return true;
        if (!_watching && LocalAdPlatform.current.screen.openAds.Count == 0 && offer.watchAdButton is { interactable: true, gameObject.activeInHierarchy: true } watch)
        {
            watch.onClick.Invoke();
            _watching = true;
        }
        return false;
    }

    /// <summary>Closes every full-screen ad as soon as its close control is up; a rewarded one only once it has paid.</summary>
    static void CloseOpenAds()
    {
        foreach (var ad in LocalAdPlatform.current.screen.openAds)
        {
            bool rewarded = ad.format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;
            if (ad.closeAvailable && (!rewarded || ad.rewardEarned)) ad.Close();
        }
    }
}
