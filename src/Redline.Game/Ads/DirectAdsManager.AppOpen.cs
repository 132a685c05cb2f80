/*
 * Loads and shows one app-open ad at a time, steered by openAppViewState: Idle, IsLoading,
 * IsLoaded, IsShowing, then Idle again after closing; a failed load also returns to Idle.
 */
using Redline.Game.Ads.Services;

namespace Redline.Game.Ads;

public sealed partial class DirectAdsManager
{
    public void RequestAppOpenAd()
    {
        if (!online || !AdsForAboveThreeGB || openAppViewState != AdViewState.Idle) return;
        openAppViewState = AdViewState.IsLoading;
        openAppView?.Destroy();
        openAppView = null;
        network!.LoadAppOpenAd(openAppAdId, (ad, error) =>
        {
            if (ad is null)
            {
                openAppViewState = AdViewState.Idle;
                return;
            }
            openAppView = ad;
            ad.opened += () => openAppViewState = AdViewState.IsShowing;
            ad.closed += () => openAppViewState = AdViewState.Idle;
            // Back to loaded, so the next ShowOpenAppAdIfAvailable tries the same ad again.
            ad.failedToOpen += _ => openAppViewState = AdViewState.IsLoaded;
            ad.paid += ReportPaid;
            openAppViewState = AdViewState.IsLoaded;
        });
    }

    /// <summary>
    /// From Idle this only starts a load; showing the ad takes a later call.
    /// </summary>
    public void ShowOpenAppAdIfAvailable()
    {
        if (openAppViewState == AdViewState.IsLoaded && openAppView is not null) openAppView.Show();
        else if (openAppViewState == AdViewState.Idle) RequestAppOpenAd();
    }
}
