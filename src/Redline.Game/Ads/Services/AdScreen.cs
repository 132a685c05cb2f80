using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Ads.Services;

/// <summary>
/// The canvas the local services draw their ads on: kept across scene loads and sorted above every
/// screen of the game, full-screen ads above banners.
/// </summary>
public sealed class AdScreen
{
    public const int BannerSortingOrder = 900, FullScreenSortingOrder = 1000;

    Canvas? banners, fullScreen;

    /// <summary>Full-screen ads open now, oldest first.</summary>
    public IReadOnlyList<FullScreenAdView> openAds => Layer(ref fullScreen, "Ad Screen", FullScreenSortingOrder).GetComponentsInChildren<FullScreenAdView>();

    public FullScreenAdView Open(FullScreenAdSpec spec) =>
        FullScreenAdView.Open(Layer(ref fullScreen, "Ad Screen", FullScreenSortingOrder).transform, spec);

    public BannerAdView CreateBanner(AdSize size, AdPosition position, HouseAd creative, bool testAd, Action? onClicked) =>
        BannerAdView.Create(Layer(ref banners, "Banner Ad Screen", BannerSortingOrder).transform, size, position, creative, testAd, onClicked);

    /// <summary>The canvas of one layer, made again if a teardown took it.</summary>
    static Canvas Layer(ref Canvas? canvas, string name, int order)
    {
        if (canvas) return canvas!;
        canvas = UiFactory.Canvas(name, order);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        return canvas;
    }
}
