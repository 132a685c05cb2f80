/*
 * Loads, shows and reloads the direct network's rewarded interstitial, and settles a showing with
 * a reward or a skip. rewardedInterstitialViewState steers it: a request runs only from Idle, a
 * show only from IsLoaded, and closing returns to Idle and requests the next ad. The caller's two
 * actions wait in static, run-scoped properties; Reward and Skip each take one after a short delay
 * and clear both, so the first to wake wins.
 */
using System.Collections;
using Redline.Engine;
using Redline.Game.Ads.Services;

namespace Redline.Game.Ads;

public sealed partial class DirectAdsManager
{
    static readonly WaitForSecondsRealtime RewardDelay = new(0.1f), SkipDelay = new(0.2f);

    public void RequestRewardedInterstitial()
    {
        if (!online || !AdsForThreeGB || rewardedInterstitialViewState != AdViewState.Idle) return;
        rewardedInterstitialView?.Destroy();
        rewardedInterstitialView = null;
        rewardedInterstitialViewState = AdViewState.IsLoading;
        network!.LoadRewardedInterstitialAd(rewardedInterstitialId, (ad, error) =>
        {
            // The answer comes by callback, possibly after this manager was destroyed; then no
            // state may change and no coroutine may start.
            if (!this) return;
            if (ad is null)
            {
                rewardedInterstitialViewState = AdViewState.Idle;
                StartCoroutine(Skip());
                return;
            }
            rewardedInterstitialView = ad;
            ad.opened += () => rewardedInterstitialViewState = AdViewState.IsShowing;
            ad.closed += OnRewardedInterstitialClosed;
            ad.failedToOpen += OnRewardedInterstitialFailedToOpen;
            ad.paid += ReportPaid;
            rewardedInterstitialViewState = AdViewState.IsLoaded;
        });
    }

    public bool IsRewardedInterstitialAdReady() => rewardedInterstitialViewState == AdViewState.IsLoaded;

    /// <summary>Shows the loaded rewarded interstitial; later exactly one of the two actions runs.</summary>
    public void ShowRewardedInterstitialAd(Action RewardFuction, Action skipFunction)
    {
        if (!online) return;
        if (rewardedInterstitialViewState != AdViewState.IsLoaded || rewardedInterstitialView is null)
        {
            // Without a loaded ad the call only starts a load: neither action is stored or run.
            RequestRewardedInterstitial();
            return;
        }
        onRewardedInterstitialCompleteAction = RewardFuction;
        onRewardedInterstitialSkipAction = skipFunction;
        isRewardedInterstitialGranted = false;
        // Set before Show, so OnAppStateChanged already sees a full-screen ad and asks for no
        // app-open ad over it.
        rewardedInterstitialViewState = AdViewState.IsShowing;
        rewardedInterstitialView.Show(OnRewardEarned);
    }

    void OnRewardEarned(AdReward reward)
    {
        if (onRewardedInterstitialCompleteAction is null) return;
        isRewardedInterstitialGranted = true;
        StartCoroutine(Reward());
    }

    void OnRewardedInterstitialClosed()
    {
        // Idle has to come before the request below, which refuses any other state.
        rewardedInterstitialViewState = AdViewState.Idle;
        // An earned reward beats this skip: if both callbacks come together, Reward clears the
        // actions after 0.1 s, and Skip, waking after 0.2 s, finds null and ends.
        if (onRewardedInterstitialSkipAction is not null) StartCoroutine(Skip());
        isRewardedInterstitialGranted = false;
        RequestRewardedInterstitial();
    }

    void OnRewardedInterstitialFailedToOpen(AdError error)
    {
        rewardedInterstitialViewState = AdViewState.IsLoaded;
        StartCoroutine(Skip());
        isRewardedInterstitialGranted = false;
    }

    IEnumerator Reward()
    {
        yield return RewardDelay;
        var reward = onRewardedInterstitialCompleteAction;
        ClearActions();
        reward?.Invoke();
        yield return SkipDelay;
        ClearActions();
    }

    IEnumerator Skip()
    {
        yield return SkipDelay;
        var skip = onRewardedInterstitialSkipAction;
        if (skip is null) yield break;
        ClearActions();
        skip();
        yield return SkipDelay;
        ClearActions();
    }

    static void ClearActions() => onRewardedInterstitialCompleteAction = onRewardedInterstitialSkipAction = null;
}
