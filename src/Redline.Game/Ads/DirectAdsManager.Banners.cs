using Redline.Game.Ads.Services;

namespace Redline.Game.Ads;

public sealed partial class DirectAdsManager
{
    /// <summary>Shows the banner, creating and loading it on first use; refused while a larger banner-like ad shows.</summary>
    public void RequestAndShowBanner()
    {
        if (MediationAdsManager.Instance is { MRecShowing: true } || adaptiveBannerShowing || !online) return;
        if (bannerView is not null)
        {
            bannerView.Show();
            return;
        }
        bannerView = CreateBanner(AdSize.Banner, bannerPosition, bannerId, () => bannerView = null);
        bannerView.Load();
    }

    public void HideBanner() => bannerView?.Hide();

    public void RequestAndShowAdaptiveBanner()
    {
        if (!online) return;
        // Set on first use too: the flag is what keeps a second banner-like ad off the screen.
        adaptiveBannerShowing = true;
        if (adaptiveBannerView is not null)
        {
            Tav_AdsManager.HideBanner();
            adaptiveBannerView.Show();
            return;
        }
        adaptiveBannerView = CreateBanner(AdSize.MediumRectangle, adaptiveBannerPosition, adaptiveId, () => adaptiveBannerView = null);
        adaptiveBannerView.loaded += Tav_AdsManager.HideBanner;
        adaptiveBannerView.opened += Tav_AdsManager.HideBanner;
        adaptiveBannerView.Load();
    }

    public void HideAdaptiveBanner()
    {
        adaptiveBannerShowing = false;
        adaptiveBannerView?.Hide();
    }

    /// <summary>A banner object whose failed load drops it, so the next request creates and loads a new one.</summary>
    IBannerAd CreateBanner(AdSize size, AdPosition position, string unitId, Action forget)
    {
        var banner = network!.CreateBanner(unitId, size, position);
        banner.paid += ReportPaid;
        banner.loadFailed += _ =>
        {
            banner.Destroy();
            forget();
        };
        return banner;
    }
}
