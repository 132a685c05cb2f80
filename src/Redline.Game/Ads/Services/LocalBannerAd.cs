/*
 * Runs one banner unit through load, display, click and destruction. Load waits on a platform
 * timer, draws a view on the shared ad screen and raises loaded and paid, while Show and Hide
 * record whether the banner should be visible. The wanted and destroyed flags carry those calls
 * across the delay, so the callback acts on the state at its end.
 */
namespace Redline.Game.Ads.Services;

/// <summary>A banner of the local ad network: it loads after a delay, shows itself when loaded, and a click opens its landing page.</summary>
public sealed class LocalBannerAd : IBannerAd
{
    readonly LocalAdPlatform platform;
    readonly string unitId;
    readonly AdSize size;
    readonly AdPosition position;
    bool wanted, destroyed, loading;

    public LocalBannerAd(LocalAdPlatform platform, string unitId, AdSize size, AdPosition position)
    {
        this.platform = platform;
        this.unitId = unitId;
        this.size = size;
        this.position = position;
    }

    public event Action? loaded;
    public event Action<AdError>? loadFailed;
    public event Action? opened;
    public event Action? closed;
    public event Action<AdValue>? paid;

    /// <summary>The strip on screen once a creative has loaded.</summary>
    public BannerAdView? view { get; private set; }

    public void Load()
    {
        // Set even when the load below is skipped, so calling Load after Hide during a pending
        // load makes the banner appear.
        wanted = true;
        if (loading || destroyed) return;
        loading = true;
        platform.After(platform.LoadDelay(), () =>
        {
            loading = false;
            if (destroyed) return;
            var error = platform.RollLoad();
            if (error is not null)
            {
                loadFailed?.Invoke(error);
                return;
            }
            // The old view goes only once a new creative has arrived; a failed load leaves it as
            // it was.
            if (view) Remove(view!);
            view = platform.screen.CreateBanner(size, position, platform.PickCreative(), AdNetworkTestUnits.IsTest(unitId), OpenLandingPage);
            loaded?.Invoke();
            if (wanted) view.Show();
            // The amount is passed in millionths: an eCPM of 2 is 0.002 dollars per impression,
            // hence 2000.
            paid?.Invoke(new AdValue((long)Math.Round(platform.Revenue(size == AdSize.MediumRectangle ? AdFormat.MediumRectangle : AdFormat.Banner) * 1_000_000), "USD"));
        });
    }

    public void Show()
    {
        wanted = true;
        if (view && !destroyed) view!.Show();
    }

    public void Hide()
    {
        wanted = false;
        if (view) view!.Hide();
    }

    public void Destroy()
    {
        destroyed = true;
        if (view) Remove(view!);
    }

    static void Remove(BannerAdView view) => Redline.Engine.EngineObject.Destroy(view.gameObject);

    /// <summary>A click opens the creative full screen, as a banner's landing page would.</summary>
    void OpenLandingPage()
    {
        var request = platform.Request(AdFormat.Interstitial, view!.creative, AdNetworkTestUnits.IsTest(unitId));
        // The page can be closed at once; the interstitial format sets no watch time, so no reward
        // is involved.
        request.closeDelay = 0;
        request.onClosed = () => closed?.Invoke();
        platform.screen.Open(request);
        opened?.Invoke();
    }
}
