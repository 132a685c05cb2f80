using System.Collections;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Framework;

namespace Redline.Game.Ads;

/// <summary>
/// The offer on the post-race screen: a three-second countdown, then a rewarded interstitial that
/// doubles the race's coins; a plain interstitial when none is ready or the player skips.
/// </summary>
public sealed class InterstitialRewardedWork : Behaviour
{
    public GameObject? rewardInterstitialCountDownPanel;
    public Text? countDownText;
    public GameObject? rewardedPanel;
    [NonSerialized] public WaitForSecondsRealtime? countDownTimerDelay;
    [NonSerialized] public Text? rewardText;
    [NonSerialized] public int currentRewardAmount, finalRewardAmount;
    [NonSerialized] public bool isRewardedInterComplete;
    [NonSerialized] Coroutine? countdown;

    protected override void OnEnable()
    {
        Tav_AdsManager.isRewardedInterstitialShown = false;
        var config = AdsRemoteConfigManager.Instance;
        if (!Tav_AdsManager.IsInternetAvailable() || config is not { RewardedInterstitial: true, HideAllAds: false }) return;
        countDownTimerDelay = new WaitForSecondsRealtime(1);
        StartCoroutine(StartOffer());
    }

    IEnumerator StartOffer()
    {
        yield return new WaitForSecondsRealtime(0.5f);
        if (Tav_AdsManager.IsRewardedInterstitialAvailable())
        {
            rewardInterstitialCountDownPanel?.SetActive(true);
            countdown = StartCoroutine(Countdown());
            yield break;
        }
        rewardInterstitialCountDownPanel?.SetActive(false);
        Tav_AdsManager.RequestRewardedInterstitial();
        Tav_AdsManager.showAdaptiveBannerAfterFullScreenAd = false;
        Tav_AdsManager.ShowInterstitial(PlaceholderName.OnPause);
    }

    IEnumerator Countdown()
    {
        isRewardedInterComplete = false;
        for (int i = 3; i > 0; i--)
        {
            SetCount(i);
            yield return countDownTimerDelay;
        }
        SetCount(0);
        countdown = null;
        rewardInterstitialCountDownPanel?.SetActive(false);
        if (Tav_AdsManager.IsInternetAvailable())
        {
            Tav_AdsManager.isRewardedInterstitialShown = true;
            Tav_AdsManager.ShowRewardedInterstitial(OnRewardedInterstitialReward, onSkipButtonClick);
        }
        else onSkipButtonClick();
    }

    void SetCount(int seconds)
    {
        if (countDownText != null) countDownText.text = "0" + seconds;
    }

    /// <summary>The reward: the race's coins are granted once more.</summary>
    public void OnRewardedInterstitialReward()
    {
        rewardedPanel?.SetActive(true);
        isRewardedInterComplete = true;
        if (RaceRewardLabel.current is not { } label) return;
        rewardText = label;
        currentRewardAmount = RaceRewardLabel.Read(label);
        finalRewardAmount = 2 * currentRewardAmount;
        PlayerData.AddCurrency(currentRewardAmount);
    }

    /// <summary>The OK control of the reward panel: the label goes up to twice the race's coins.</summary>
    public void onRewardGrantedPanelOkClcik()
    {
        if (rewardText != null) RaceRewardLabel.CountUp(rewardText, currentRewardAmount, finalRewardAmount);
        rewardedPanel?.SetActive(false);
    }

    /// <summary>The skip control, and the ad's own skip: no reward, the plain interstitial instead.</summary>
    public void onSkipButtonClick()
    {
        rewardInterstitialCountDownPanel?.SetActive(false);
        if (countdown is not null) StopCoroutine(countdown);
        countdown = null;
        if (isRewardedInterComplete) Tav_AdsManager.ShowBanner();
        else
        {
            Tav_AdsManager.showAdaptiveBannerAfterFullScreenAd = false;
            Tav_AdsManager.ShowInterstitial(PlaceholderName.OnPause);
        }
    }
}
