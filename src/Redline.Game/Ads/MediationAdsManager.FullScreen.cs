/*
 * Runs the load, show and reload cycle of the interstitial and the rewarded video. Each has a view
 * state that goes from Idle through IsLoading and IsLoaded to IsShowing; the SDK's callbacks move
 * it on, and a load starts only from Idle. Closing an ad sets Idle and schedules the next load
 * through After, so an ad is normally waiting before it is asked for. The rewarded video's action
 * is held in a static property until the reward runs it or a delayed drop removes it.
 */
using System.Collections;
using Redline.Engine;
using Redline.Game.Ads.Services;

namespace Redline.Game.Ads;

public sealed partial class MediationAdsManager
{
    static readonly WaitForSecondsRealtime DropDelay = new(0.5f), RewardedLoadDelay = new(0.3f), RewardedReloadDelay = new(1f);

    public bool IsInterstitialReady() => sdk?.IsInterstitialReady(InterstitialId) == true;

    /// <summary>
    /// Both must agree: the state rules out a video that is loading or showing, and the SDK rules
    /// out one it no longer has.
    /// </summary>
    public bool IsRewardedVideoAvailable() => RewardedViewState == AdViewState.IsLoaded && sdk?.IsRewardedAdReady(RewardedId) == true;

    public void ShowInterstitialAd()
    {
        // Runs first, so that a stale ad becomes Idle and is reloaded within this same call.
        RecoverStaleInterstitial();
        // From Idle the call only loads; the interstitial shows at a later call.
        if (InterstitialViewState == AdViewState.Idle) LoadInterstitial();
        else if (InterstitialViewState == AdViewState.IsLoaded && IsInterstitialReady())
        {
            InterstitialViewState = AdViewState.IsShowing;
            sdk!.ShowInterstitial(InterstitialId);
        }
    }

    void LoadInterstitial()
    {
        RecoverStaleInterstitial();
        if (InterstitialViewState != AdViewState.Idle) return;
        InterstitialViewState = AdViewState.IsLoading;
        sdk!.LoadInterstitial(InterstitialId);
    }

    // An interstitial the manager holds as loaded but the SDK no longer has (it failed to show, or
    // expired) would otherwise block every later load: start again from nothing.
    void RecoverStaleInterstitial()
    {
        if (InterstitialViewState == AdViewState.IsLoaded && !IsInterstitialReady()) InterstitialViewState = AdViewState.Idle;
    }

    void OnInterstitialLoaded(string unit, MediationAdInfo info) => InterstitialViewState = AdViewState.IsLoaded;
    void OnInterstitialLoadFailed(string unit, AdError error) => InterstitialViewState = AdViewState.Idle;
    void OnInterstitialDisplayed(string unit, MediationAdInfo info) => InterstitialViewState = AdViewState.IsShowing;

    void OnInterstitialDisplayFailed(string unit, AdError error, MediationAdInfo? info)
    {
        InterstitialViewState = AdViewState.IsLoaded;
        // After 0.2 s LoadInterstitial checks the IsLoaded set above: if the SDK no longer has the
        // ad, the state drops to Idle and a new load starts; if it still has it, the ad is kept.
        StartCoroutine(After(constantDelay_Zero_Two, LoadInterstitial));
    }

    void OnInterstitialClicked(string unit, MediationAdInfo info)
    {
        InterstitialViewState = AdViewState.IsShowing;
        LogClick("interstitial_clicked");
    }

    void OnInterstitialHidden(string unit, MediationAdInfo info)
    {
        Tav_AdsManager.ResetInterTimer();
        if (Tav_AdsManager.showAdaptiveBannerAfterFullScreenAd)
        {
            Tav_AdsManager.HideBanner();
            Tav_AdsManager.ShowAdaptiveBanner();
            // The request for the adaptive banner counts for one closing; the next one brings back
            // the normal banner unless the flag is set again.
            Tav_AdsManager.showAdaptiveBannerAfterFullScreenAd = false;
        }
        else Tav_AdsManager.ShowBanner();
        InterstitialViewState = AdViewState.Idle;
        StartCoroutine(After(constantDelay_Zero_Two, LoadInterstitial));
    }

    public void RequestRewardedVideo()
    {
        if (online) LoadRewarded();
    }

    void LoadRewarded()
    {
        // As for the interstitial: a video held as loaded that the SDK no longer reports ready is reloaded.
        if (RewardedViewState == AdViewState.IsLoaded && sdk?.IsRewardedAdReady(RewardedId) != true) RewardedViewState = AdViewState.Idle;
        if (RewardedViewState != AdViewState.Idle) return;
        // Before the SDK is up the unit is not set and no handler would hear the answer, leaving the state
        // loading for the rest of the run: the load waits for the initialisation instead.
        if (!isMediationInitialized)
        {
            // AfterInitialization reads this flag and starts the load once the handlers are
            // subscribed.
            rewardedLoadWaiting = true;
            return;
        }
        RewardedViewState = AdViewState.IsLoading;
        sdk!.LoadRewardedAd(RewardedId);
    }

    /// <summary>Shows the rewarded video; the action runs 0.2 s after the reward, and not at all when it is closed first.</summary>
    public void ShowRewardedVideo(Action rewardedFuction)
    {
        if (!online) return;
        onRewardedVideoAdsCompleteAction = rewardedFuction;
        if (IsRewardedVideoAvailable())
        {
            RewardedViewState = AdViewState.IsShowing;
            sdk!.ShowRewardedAd(RewardedId);
        }
        else StartCoroutine(After(RewardedLoadDelay, LoadRewarded));
    }

    void OnRewardedLoaded(string unit, MediationAdInfo info) => RewardedViewState = AdViewState.IsLoaded;
    void OnRewardedLoadFailed(string unit, AdError error) => RewardedViewState = AdViewState.Idle;

    void OnRewardedDisplayed(string unit, MediationAdInfo info)
    {
        RewardedViewState = AdViewState.IsShowing;
        // OnRewardedHidden asks for the banner again when the video closes.
        if (BannerViewState == AdViewState.IsShowing) HideBanner();
    }

    void OnRewardedDisplayFailed(string unit, AdError error, MediationAdInfo? info)
    {
        RewardedViewState = AdViewState.IsLoaded;
        StartCoroutine(After(DropDelay, DropRewardAction));
        StartCoroutine(After(RewardedReloadDelay, LoadRewarded));
    }

    void OnRewardedClicked(string unit, MediationAdInfo info)
    {
        RewardedViewState = AdViewState.IsShowing;
        LogClick("rewarded_clicked");
    }

    /// <summary>
    /// The 0.2 s wait is shorter than the 0.5 s before DropRewardAction. If reward and closing come
    /// together, the action runs at 0.2 s and the drop finds nothing; a reward that comes 0.2 s
    /// after closing still runs, at 0.4 s.
    /// </summary>
    void OnRewardReceived(string unit, AdReward reward, MediationAdInfo info) => StartCoroutine(After(constantDelay_Zero_Two, InvokeRewardAction));

    void OnRewardedHidden(string unit, MediationAdInfo info)
    {
        StartCoroutine(After(DropDelay, DropRewardAction));
        // Must be Idle by the time LoadRewarded runs 1 s later, as it loads from no other state.
        RewardedViewState = AdViewState.Idle;
        Tav_AdsManager.ShowBanner();
        StartCoroutine(After(RewardedReloadDelay, LoadRewarded));
    }

    static void InvokeRewardAction()
    {
        var action = onRewardedVideoAdsCompleteAction;
        // Cleared before the call, so a second reward callback for the same video finds no action
        // and pays nothing.
        onRewardedVideoAdsCompleteAction = null;
        action?.Invoke();
    }

    static void DropRewardAction() => onRewardedVideoAdsCompleteAction = null;

    static IEnumerator After(WaitForSecondsRealtime wait, Action action)
    {
        yield return wait;
        action();
    }
}
