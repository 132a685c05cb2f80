/*
 * Presents one loaded ad at most once and relays what happens to it as events. Both Show overloads
 * end in Present, which either schedules failedToOpen or opens a request on the ad screen and
 * raises opened, then paid; closed follows when the view is closed.
 */
using Redline.Engine;

namespace Redline.Game.Ads.Services;

/// <summary>A loaded app-open ad or rewarded interstitial of the local ad network; it shows once.</summary>
public sealed class LocalFullScreenAd : IAppOpenAd, IRewardedInterstitialAd
{
    readonly LocalAdPlatform platform;
    readonly AdFormat format;
    readonly HouseAd creative;
    readonly bool testAd;
    /// <summary>
    /// Taken at construction, which the network does when the load completes, so the lifetime
    /// excludes the load delay.
    /// </summary>
    readonly double loadedAt = Time.realtimeSinceStartup;
    bool used;

    public LocalFullScreenAd(LocalAdPlatform platform, AdFormat format, HouseAd creative, bool testAd)
    {
        this.platform = platform;
        this.format = format;
        this.creative = creative;
        this.testAd = testAd;
    }

    public event Action? opened;
    public event Action? closed;
    public event Action<AdError>? failedToOpen;
    public event Action<AdValue>? paid;

    /// <summary>The view while the ad is on screen.</summary>
    public FullScreenAdView? view { get; private set; }

    public void Show() => Present(null);

    public void Show(Action<AdReward> onEarned) => Present(onEarned);

    public void Destroy()
    {
        // Counts as shown, so a later Show ends in failedToOpen.
        used = true;
        if (view) view!.gameObject.SetActive(false);
    }

    void Present(Action<AdReward>? onEarned)
    {
        // The dice are rolled only for an unused, unexpired ad. A refusal leaves used as it was,
        // so an ad that lost the roll can be tried again within its lifetime.
        if (used || Time.realtimeSinceStartup - loadedAt > platform.settings.loadedAdLifetime || platform.Roll(platform.settings.showFailureRate))
        {
            // Reported a frame later, as an SDK reports from its own activity.
            platform.After(0, () => failedToOpen?.Invoke(new AdError(AdError.NotReady, used ? "The ad was already shown" : "The ad could not be shown")));
            return;
        }
        used = true;
        var request = platform.Request(format, creative, testAd);
        request.onRewarded = onEarned;
        request.onClosed = () => closed?.Invoke();
        view = platform.screen.Open(request);
        opened?.Invoke();
        paid?.Invoke(new AdValue((long)Math.Round(platform.Revenue(format) * 1_000_000), "USD"));
    }
}
