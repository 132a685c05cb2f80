namespace Redline.Game.Ads;

public static partial class Tav_AdsManager
{
    /// <summary>A rewarded video can be shown now. Rewarded ads stay available while ads are removed.</summary>
    public static bool IsRewardedAvailable() =>
        IsInternetAvailable() && !hideAllAds && MediationAdsManager.Instance?.IsRewardedVideoAvailable() == true;

    /// <summary>Shows a rewarded video; <paramref name="rewardedFuction"/> runs 0.2 s after the reward, and never when it was closed early.</summary>
    public static void ShowRewardedVideo(Action rewardedFuction) => MediationAdsManager.Instance?.ShowRewardedVideo(rewardedFuction);

    public static void RequestRewardedAD() => MediationAdsManager.Instance?.RequestRewardedVideo();

    public static bool IsRewardedInterstitialAvailable() =>
        IsInternetAvailable() && !hideAllAds && cfg is { RewardedInterstitial: true } && DirectAdsManager.Instance?.IsRewardedInterstitialAdReady() == true;

    public static void RequestRewardedInterstitial() => DirectAdsManager.Instance?.RequestRewardedInterstitial();

    /// <summary>Shows the rewarded interstitial; exactly one of the two actions runs.</summary>
    public static void ShowRewardedInterstitial(Action rewardedFuction, Action SkipFunction) =>
        DirectAdsManager.Instance?.ShowRewardedInterstitialAd(rewardedFuction, SkipFunction);
}
